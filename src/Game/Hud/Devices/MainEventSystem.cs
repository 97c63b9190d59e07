namespace Undermaw;

/// <summary>Keeps the stack of panels that take navigation, follows the device in use, and keeps a selection alive.</summary>
public sealed class MainEventSystem : Singleton<MainEventSystem>
{
    public required ControllerGlyphs controllerGlyphs;
    public required KeyboardAndMouseGlyphs keyboardAndMouseGlyphs;

    /// <summary>Raised when play moves to a pad (true) or to keyboard and mouse (false).</summary>
    public Action<bool>? onChangeController;

    private readonly List<UI_PanelControl> stack = [];

    /// <summary>The panel on top at the end of the last frame: a panel that a key opened does not hear that key too.</summary>
    private UI_PanelControl? topLastFrame;

    /// <summary>The open panels, bottom first.</summary>
    public IReadOnlyList<UI_PanelControl> controlStack => stack;

    /// <summary>The panel that has the focus.</summary>
    public UI_PanelControl? CurrentControl() => stack.Count > 0 ? stack[^1] : null;

    /// <summary>
    /// Puts a panel on top. A panel that is drawn over the others, as a card of advice is, keeps the top while it shows:
    /// one that code opens meanwhile, as the pause does when the window loses focus, waits beneath it, out of sight,
    /// and has the keys once the card is put away. A card hidden with the whole display, as a story scene hides it,
    /// cannot be put away, and so keeps nothing: the scene's own panels go over it.
    /// </summary>
    public void AddControl(UI_PanelControl control)
    {
        var place = stack.Count;
        while (place > 0 && !control.staysOnTop && KeepsTheTop(stack[place - 1]))
            place--;
        stack.Insert(place, control);
        if (place == stack.Count - 1)
            control.ReturnControl();
    }

    private static bool KeepsTheTop(UI_PanelControl panel) => panel.staysOnTop && panel.SceneObject.IsActive;

    public void RemoveControl(UI_PanelControl control) => stack.Remove(control);

    /// <summary>Starts in pad mode when a pad is plugged in and neither keyboard nor mouse has been touched.</summary>
    public void ForceJoystick()
    {
        var usedKeys = Input.First.LastDevice is { Kind: not DeviceKind.Pad };
        if (!usedKeys && Input.Pads.Count > 0 && !UI_Cursor.UsesPad)
            SetPadMode(true);
    }

    protected override void Created()
    {
        if (ClaimInstance(keepAcrossScenes: true))
            EventSystem.HoverSelects = true;
        else
            Log.Info("A second event system is destroyed");
    }

    protected override void LateTick()
    {
        var device = Input.First.LastDevice;
        if (UI_Cursor.Exists && UI_Cursor.Instance.IsMobile)
            FollowTouchDevice(UI_Cursor.Instance, device);
        else if (UI_Cursor.Exists && !FollowTouchesOnDesktop(UI_Cursor.Instance, device))
            FollowDesk(device);
        KeepSelection();
        PressForTalkKeys();
        topLastFrame = CurrentControl();
    }

    private static void FollowTouchDevice(UI_Cursor cursor, InputDevice? device)
    {
        var hasDog = Party.Dog != null;
        var wantsTouch = cursor.touchPad ? device is not Pad { IsActiveNow: true } : Input.Touches.Count > 0 || hasDog;
        if (wantsTouch == cursor.touchPad)
            return;
        cursor.touchPad = wantsTouch;
        if (UIManager.Exists && !(wantsTouch && hasDog))
            UIManager.Instance.SwitchEffectIcons(wantsTouch);
    }

    private void FollowDesk(InputDevice? device)
    {
        if (device != null && (device is Pad) != UI_Cursor.UsesPad)
            SetPadMode(device is Pad);
        // The hero's pad went to the dog's player: the keyboard and mouse are his again.
        else if (UI_Cursor.UsesPad && device == null && !Input.First.Pads.Any())
            SetPadMode(false);
    }

    /// <summary>
    /// On a computer with a touch screen, and with the player's leave, a finger brings up the touch controls, which then
    /// aim with sticks as a pad does; keys, the mouse or a pad used after it take them away again.
    /// </summary>
    /// <returns>Whether the touch controls decided the devices in this frame.</returns>
    private bool FollowTouchesOnDesktop(UI_Cursor cursor, InputDevice? device)
    {
        if (!DeviceSettings.TouchControls.IsOn)
        {
            if (cursor.touchPad)
                LeaveTouch(cursor, device);
            return false;
        }
        if (!cursor.touchPad)
        {
            if (Input.Touches.Count == 0)
                return false;
            cursor.touchPad = true;
            if (!UI_Cursor.UsesPad)
                SetPadMode(true);
            if (UIManager.Exists && Party.Dog == null)
                UIManager.Instance.SwitchEffectIcons(true);
            return true;
        }
        if (device is not { IsActiveNow: true } || Input.Touches.Count > 0)
            return true;
        LeaveTouch(cursor, device);
        return false;
    }

    /// <summary>The touch controls aimed as a pad does; without one in use, the keys and the mouse take over again.</summary>
    private void LeaveTouch(UI_Cursor cursor, InputDevice? device)
    {
        cursor.touchPad = false;
        if (UIManager.Exists)
            UIManager.Instance.SwitchEffectIcons(false);
        if (device is not Pad && UI_Cursor.UsesPad)
            SetPadMode(false);
    }

    private void SetPadMode(bool usesPad)
    {
        EventSystem.AllowsMouse = !usesPad;
        UI_Cursor.Instance.joystick = usesPad;
        onChangeController?.Invoke(usesPad);
    }

    /// <summary>
    /// The mouse can leave nothing selected. The next push of a stick or arrow key selects again, and so does a press of
    /// submit or cancel, which then goes to what it selected: whichever device was used last, one press is enough.
    /// </summary>
    private void KeepSelection()
    {
        var selected = EventSystem.Selected;
        if (selected != null && selected.IsActive)
        {
            selected.Get<UI_ControllerSupportButton>().OrNull()?.Select();
            return;
        }
        var input = Input.First;
        var (submits, cancels) = (input.Pressed("UISubmit"), input.Pressed("UICancel"));
        if (!submits && !cancels && input.Axes("UIHorizontal", "UIVertical") == Vector2.Zero)
            return;
        var panel = CurrentControl();
        panel.OrNull()?.ReturnControl();
        var chosen = EventSystem.Selected;
        if (chosen == null || !chosen.IsActive || EventSystem.IsCapturingKeys)
            return;
        if (submits)
            Tell<ISubmitHandler>(chosen, handler => handler.OnSubmit());
        // A panel that cancel closes has been closed by the display already.
        else if (cancels && panel != null && !panel.canCloseUseESC)
            Tell<ICancelHandler>(chosen, handler => handler.OnCancel());
    }

    /// <summary>
    /// F and Space move a talk on, and on a screen that reads like one they press the selected button. Enter and the pad's
    /// A are submit already, and are left to it.
    /// </summary>
    private void PressForTalkKeys()
    {
        var panel = CurrentControl();
        var input = Input.First;
        if (panel == null || panel != topLastFrame || !PanelInput.IsTalkKeyFor(panel) || input.Pressed("UISubmit"))
            return;
        // A talk over the panel takes its keys itself, unless what stands on top is its answers.
        if (UIManager.Exists && UIManager.Instance.npcDialogue.HasTalkKeys && panel is not UI_ChoiceWindow)
            return;
        var selected = EventSystem.Selected;
        if (selected == null || !selected.IsActive)
        {
            panel.ReturnControl();
            selected = EventSystem.Selected;
        }
        if (selected != null && selected.IsActive && !EventSystem.IsCapturingKeys)
            Tell<ISubmitHandler>(selected, handler => handler.OnSubmit());
    }

    /// <summary>The object's own handlers, or else those of the nearest one above it that has any.</summary>
    private static void Tell<T>(SceneObject start, Action<T> call)
    {
        for (var owner = start; owner != null; owner = owner.Parent)
        {
            var handlers = owner.Components.Where(component => component.IsRunning).OfType<T>().ToArray();
            if (handlers.Length == 0)
                continue;
            Array.ForEach(handlers, call);
            return;
        }
    }
}
