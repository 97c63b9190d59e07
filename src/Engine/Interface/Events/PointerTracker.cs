namespace Undermaw.Engine;

/// <summary>Follows the mouse or one finger over the interface and turns what it does into events.</summary>
internal sealed class PointerTracker(int id)
{
    private readonly List<SceneObject> hovered = [];
    private readonly Dictionary<PointerButton, PointerPress> presses = [];
    private PointerEvent? latest;

    public int Id => id;

    public SceneObject? Over => latest?.Over;

    public bool IsHovering(SceneObject target) => hovered.Contains(target);

    /// <summary>The buttons that went down in the latest update on something that answers them.</summary>
    public HashSet<PointerButton> TakenPresses { get; } = [];

    public bool IsPressing(SceneObject target) =>
        presses.TryGetValue(PointerButton.Left, out var press) && press.Pressed == target;

    public void MoveTo(Vector2 position, float scroll = 0)
    {
        var over = EventSystem.ObjectAt(position);
        // By identity, so that the pointer still leaves an object that was destroyed under it.
        var isOverSame = latest?.Position == position && ReferenceEquals(latest.Over, over);
        if (!isOverSame || scroll != 0 || presses.Count > 0)
            Report(position, scroll, over);
    }

    /// <summary>A press shorter than a frame has <paramref name="wentDown"/> without <paramref name="isHeld"/>.</summary>
    public void SetButton(PointerButton button, bool wentDown, bool isHeld)
    {
        TakenPresses.Remove(button);
        if (latest == null)
            return;
        if (wentDown)
        {
            EndPress(latest, button);
            BeginPress(latest with { Button = button });
        }
        if (!isHeld)
            EndPress(latest, button);
    }

    /// <summary>Takes the pointer away. What it held is let go over nothing, so nothing is clicked or dropped on.</summary>
    public void Leave()
    {
        if (latest == null)
            return;
        var away = latest with { Over = null };
        latest = null;
        TakenPresses.Clear();
        EndPress(away, PointerButton.Left);
        EndPress(away, PointerButton.Right);
        Hover(away);
    }

    private static void SelectHovered(PointerEvent pointer)
    {
        var selectable = SelectableUnder(pointer);
        if (selectable != null)
            EventSystem.SelectByPointer(selectable);
    }

    /// <summary>A press on empty space clears the selection; one on a scrollbar or a locked button leaves it alone.</summary>
    private static void SelectPressed(PointerEvent pointer)
    {
        var selectable = SelectableUnder(pointer);
        if (selectable != null || Handlers.Find<ISelectHandler>(pointer.Over) == null)
            EventSystem.SelectByPointer(selectable);
    }

    private static SceneObject? SelectableUnder(PointerEvent pointer)
    {
        var owner = Handlers.Find<Selectable>(pointer.Over);
        while (owner != null && !owner.Require<Selectable>().CanBeSelected)
            owner = Handlers.Find<Selectable>(owner.Parent);
        return owner;
    }

    private void Report(Vector2 position, float scroll, SceneObject? over)
    {
        var pointer = new PointerEvent
        {
            Id = id,
            Position = position,
            Delta = position - (latest?.Position ?? position),
            Scroll = scroll,
            Over = over,
        };
        latest = pointer;
        if (pointer.Delta != Vector2.Zero)
            EventSystem.IsNavigating = false;
        Hover(pointer);
        if (EventSystem.HoverSelects && pointer.Delta != Vector2.Zero && presses.Count == 0)
            SelectHovered(pointer);
        if (scroll != 0)
            Handlers.Send<IScrollHandler>(Handlers.Find<IScrollHandler>(Over), handler => handler.OnScroll(pointer));
        if (presses.TryGetValue(PointerButton.Left, out var press))
            press.Move(pointer);
    }

    private void BeginPress(PointerEvent pointer)
    {
        var press = presses[pointer.Button] = new PointerPress(pointer);
        if (press.IsTaken)
            TakenPresses.Add(pointer.Button);
        if (pointer.IsLeft)
            SelectPressed(pointer);
        press.Begin(pointer);
    }

    private void EndPress(PointerEvent pointer, PointerButton button)
    {
        if (presses.Remove(button, out var press))
            press.End(pointer with { Button = button });
    }

    private void Hover(PointerEvent pointer)
    {
        for (var i = hovered.Count - 1; i >= 0; i--)
        {
            var left = hovered[i];
            if (Handlers.IsWithin(pointer.Over, left))
                continue;
            hovered.RemoveAt(i);
            Handlers.Send<IPointerExitHandler>(left, handler => handler.OnPointerExit(pointer));
        }
        Enter(pointer.Over, pointer);
    }

    private void Enter(SceneObject? entered, PointerEvent pointer)
    {
        if (entered == null || hovered.Contains(entered))
            return;
        Enter(entered.Parent, pointer);
        hovered.Add(entered);
        Handlers.Send<IPointerEnterHandler>(entered, handler => handler.OnPointerEnter(pointer));
    }
}
