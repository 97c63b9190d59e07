namespace Undermaw.Engine;

/// <summary>The interface's one selection, and the delivery of pointer and navigation input. It ignores the time scale.</summary>
public static class EventSystem
{
    private static readonly PerGame<State> state = new(() => new State());

    /// <summary>The object that navigation, submit and cancel go to. They do nothing while it is inactive.</summary>
    public static SceneObject? Selected
    {
        get => state.Value.Selected.OrNull();
        set => Select(value, byPointer: false);
    }

    /// <summary>Whether the mouse or a finger made the current selection, or chose it again since, and not keys, a pad or code.</summary>
    public static bool WasSelectedByPointer => state.Value.WasSelectedByPointer;

    /// <summary>Off, the interface hears no input at all.</summary>
    public static ref bool IsEnabled => ref state.Value.IsEnabled;

    /// <summary>Off, the mouse is ignored; fingers are not.</summary>
    public static ref bool AllowsMouse => ref state.Value.AllowsMouse;

    /// <summary>Off, navigation, submit and cancel are ignored.</summary>
    public static ref bool AllowsNavigation => ref state.Value.AllowsNavigation;

    /// <summary>Whether moving the pointer onto a widget selects it.</summary>
    public static ref bool HoverSelects => ref state.Value.HoverSelects;

    /// <summary>Raised when navigation has moved the selection: the place for one tick sound.</summary>
    public static UiEvent Navigated => state.Value.Navigated;

    /// <summary>Raised when any button or toggle is about to act: the place for one click sound.</summary>
    public static UiEvent<Selectable> WidgetUsed => state.Value.WidgetUsed;

    /// <summary>Whether the mouse or a finger is over anything that blocks the pointer.</summary>
    public static bool IsPointerOverInterface => state.Value.Pointers.Exists(pointer => pointer.Over != null);

    /// <summary>
    /// Whether this step's press of the mouse button went down on something in the interface that answers it. Hot keys
    /// bound to that button should then let it be, as the wheel is kept from its action over a list.
    /// </summary>
    public static bool TookPress(MouseButton button) =>
        button switch
        {
            MouseButton.Left => state.Value.Pointers[0].TakenPresses.Contains(PointerButton.Left),
            MouseButton.Right => state.Value.Pointers[0].TakenPresses.Contains(PointerButton.Right),
            _ => false,
        };

    /// <summary>Whether the selected widget has taken the keys, as a text field does: hot keys should then rest.</summary>
    public static bool IsCapturingKeys
    {
        get
        {
            var capturer = Selected != null && Selected.IsActive ? Selected.Get<ICapturesKeys>() : null;
            return !capturer.IsGone() && capturer.IsCapturingKeys;
        }
    }

    /// <summary>The topmost object that blocks the pointer at a point of the screen.</summary>
    public static SceneObject? ObjectAt(Vector2 screenPoint) => HitTest.At(screenPoint);

    /// <summary>Whether a pointer is over the object or anything below it.</summary>
    public static bool IsHovered(SceneObject target)
    {
        foreach (var pointer in state.Value.Pointers)
        {
            if (pointer.IsHovering(target))
                return true;
        }
        return false;
    }

    /// <summary>From a step of navigation until the pointer is used again. A resting mouse then lights nothing up.</summary>
    internal static ref bool IsNavigating => ref state.Value.IsNavigating;

    internal static bool IsPressed(SceneObject target)
    {
        foreach (var pointer in state.Value.Pointers)
        {
            if (pointer.IsHovering(target) && pointer.IsPressing(target))
                return true;
        }
        return false;
    }

    internal static void SelectByPointer(SceneObject? target) => Select(target, byPointer: true);

    internal static void Update()
    {
        // Taken first: a click that opens a panel must not hand this frame's submit to that panel.
        var selected = Selected;
        UpdateMouse();
        UpdateFingers();
        var move = state.Value.Repeater.Update(Input.First.Axes("UIHorizontal", "UIVertical"), Clock.UnscaledDelta);
        if (IsEnabled && AllowsNavigation && selected != null && selected == Selected && !IsCapturingKeys)
            UpdateSelected(selected, move);
    }

    private static void Select(SceneObject? target, bool byPointer)
    {
        var previous = Selected;
        if (target == previous)
        {
            // The pointer came onto what something else had just selected, as a widget does on the pointer's entry.
            state.Value.WasSelectedByPointer |= byPointer;
            return;
        }
        state.Value.Selected = target;
        state.Value.WasSelectedByPointer = byPointer;
        Handlers.Send<ISelectHandler>(previous, handler => handler.OnDeselect());
        if (Selected == target)
            Handlers.Send<ISelectHandler>(target, handler => handler.OnSelect());
    }

    private static void UpdateMouse()
    {
        var mouse = state.Value.Pointers[0];
        if (IsEnabled && AllowsMouse)
        {
            mouse.MoveTo(Input.Pointer, Input.Wheel);
            mouse.SetButton(PointerButton.Left, Input.Pressed(MouseButton.Left), Input.Held(MouseButton.Left));
            mouse.SetButton(PointerButton.Right, Input.Pressed(MouseButton.Right), Input.Held(MouseButton.Right));
        }
        else
        {
            mouse.Leave();
        }
        Input.IsWheelCaptured = Handlers.Find<IScrollHandler>(mouse.Over) != null;
    }

    private static void UpdateFingers()
    {
        var pointers = state.Value.Pointers;
        foreach (var touch in Input.Touches)
        {
            var finger = pointers.Find(pointer => pointer.Id == touch.Id);
            if (finger == null)
                pointers.Add(finger = new PointerTracker(touch.Id));
            if (IsEnabled)
            {
                finger.MoveTo(touch.Position);
                finger.SetButton(PointerButton.Left, touch.Phase == TouchPhase.Began, touch.Phase != TouchPhase.Ended);
            }
            if (!IsEnabled || touch.Phase == TouchPhase.Ended)
            {
                finger.Leave();
                pointers.Remove(finger);
            }
        }
    }

    private static void UpdateSelected(SceneObject selected, UiDirection? move)
    {
        if (!selected.IsActive)
            return;
        if (Input.First.Pressed("UISubmit"))
            Handlers.Send<ISubmitHandler>(selected, handler => handler.OnSubmit());
        else if (Input.First.Pressed("UICancel"))
            Handlers.Send<ICancelHandler>(Handlers.Find<ICancelHandler>(selected), handler => handler.OnCancel());
        else if (move is { } direction)
            Move(selected, direction);
    }

    private static void Move(SceneObject selected, UiDirection direction)
    {
        IsNavigating = true;
        Handlers.Send<IMoveHandler>(selected, handler => handler.OnMove(direction));
        if (Selected != selected)
            Log.Guard(Navigated.Invoke, selected);
    }

    private sealed class State
    {
        /// <summary>The mouse, then the fingers that are down.</summary>
        public readonly List<PointerTracker> Pointers = [new(PointerEvent.MouseId)];

        public readonly MoveRepeater Repeater = new();
        public readonly UiEvent Navigated = new();
        public readonly UiEvent<Selectable> WidgetUsed = new();
        public SceneObject? Selected;
        public bool WasSelectedByPointer;
        public bool IsEnabled = true;
        public bool AllowsMouse = true;
        public bool AllowsNavigation = true;
        public bool HoverSelects;
        public bool IsNavigating;
    }
}
