namespace Undermaw;

/// <summary>Knows which kind of device is in use, and shows the pointer in panels and the crosshair in play.</summary>
public sealed class UI_Cursor : Singleton<UI_Cursor>
{
    public required Sprite uiMode;
    public required Sprite battleMode;

    /// <summary>Set by cut-scenes.</summary>
    public bool hide;

    /// <summary>Raised by every assignment of <see cref="joystick"/>, also one that changes nothing.</summary>
    public Action<bool>? onChangeJoystickState;

    /// <summary>Raised by every assignment of <see cref="touchPad"/>.</summary>
    public Action<bool>? onChangeTouchPadState;

    private bool hasFocus = true;

    /// <summary><see cref="joystick"/>, for callers that may run without a cursor.</summary>
    public static bool UsesPad => Exists && Instance.joystick;

    /// <summary><see cref="touchPad"/>, for callers that may run without a cursor.</summary>
    public static bool UsesTouch => Exists && Instance.touchPad;

    /// <summary>Whether the game runs on a touch device.</summary>
    [Data]
    public bool IsMobile { get; set; }

    /// <summary>Whether a pad is the device in use.</summary>
    public bool joystick
    {
        get;
        set
        {
            field = value;
            onChangeJoystickState?.Invoke(value);
        }
    }

    /// <summary>Whether the on-screen touch controls are in use.</summary>
    public bool touchPad
    {
        get;
        set
        {
            field = value;
            onChangeTouchPadState?.Invoke(value);
        }
    }

    protected override void Created()
    {
        if (ClaimInstance())
            joystick = touchPad = IsMobile;
    }

    protected override void Started()
    {
        if (MainEventSystem.Exists)
            MainEventSystem.Instance.ForceJoystick();
    }

    protected override void LateTick()
    {
        var isPlaying = UIManager.Exists && !UIManager.Instance.GUIOpened;
        Input.IsPointerConfined = hasFocus && isPlaying && !joystick;
        Screen.IsCursorVisible = !joystick && !touchPad && !hide;
        Screen.Cursor = isPlaying && !IsMapOpen() ? battleMode : uiMode;
    }

    protected override void FocusChanged(bool hasFocus) => this.hasFocus = hasFocus;

    private static bool IsMapOpen() => UIManager.Instance.mapPanel.IsOpened();
}
