/*
 * Names the stored options of this computer and gives each its default and, for numbers, its
 * limits. A switch holds only a key and a default: each read of IsOn asks Preferences, and each
 * change is written and flushed at once. The window size and frame rate go through Preferences in
 * the same way, and ResolutionManager applies them when it is created. SettingsManager.BasicReset
 * deletes the stored values, after which the defaults hold again.
 */
namespace Undermaw;

/// <summary>The options that belong to this computer rather than to a save slot.</summary>
public static class DeviceSettings
{
    /// <summary>
    /// The text is the key under which the choice is stored, and it need not match the field's
    /// name. Changing a key, even its spelling, loses the player's choice and brings back the
    /// default.
    /// </summary>
    public static readonly SwitchSetting DoubleTapDash = new("AllowDoubleTapDash", false);
    public static readonly SwitchSetting MoveDirDash = new("MoveDirDash", true);
    public static readonly SwitchSetting WJump = new("WJump", true);
    public static readonly SwitchSetting DownView = new("AllowDownView", true);
    public static readonly SwitchSetting VSync = new("AllowVSync", false);
    public static readonly SwitchSetting ShakeCamera = new("AllowShakeCamera", true);
    public static readonly SwitchSetting MouseAim = new("MouseAim", true);
    public static readonly SwitchSetting SimpleDescendOneway = new("SimpleDescendOneway", true);
    public static readonly SwitchSetting HoldAttack = new("HoldAttack", true);
    public static readonly SwitchSetting Light = new("LightOption", true);
    public static readonly SwitchSetting PostProcessing = new("PostProcessingOption", true);
    public static readonly SwitchSetting ZedoraScreenFilter = new("ZedoraScreenFilter", true);
    /// <summary>
    /// The key is SoundManager's own constant, so that both use the same stored value.
    /// </summary>
    public static readonly SwitchSetting BackgroundMute = new(SoundManager.BackgroundMuteKey, true);
    public static readonly SwitchSetting DelayedMain = new("DelayedMain", true);
    public static readonly SwitchSetting DelayedTown = new("DelayedTown", true);
    public static readonly SwitchSetting ReverseMoveYAxis = new("ReverseMoveYAxis", false);
    public static readonly SwitchSetting ReverseAimYAxis = new("ReverseAimYAxis", false);
    public static readonly SwitchSetting DPadFixedPosition = new("DPadFixedPosition", false);
    public static readonly SwitchSetting RangeWeaponInputDelay = new("RangeWeaponInputDealy", false);
    public static readonly SwitchSetting ScreenTouchLockOn = new("ScreenTouchLockOn", true);
    public static readonly SwitchSetting DungeonSaveTest = new("DungeonSaveTest", false);
    /// <summary>
    /// ResolutionManager only adds this to the screen's state: on asks for full screen, while off
    /// does not force a window.
    /// </summary>
    public static readonly SwitchSetting FullScreen = new("FullScreen", false);

    /// <summary>Whether a touch of the screen brings up the touch controls, on a computer that has one.</summary>
    public static readonly SwitchSetting TouchControls = new("TouchControls", false);

    private const string WindowWidthKey = "WindowWidth";
    private const string WindowHeightKey = "WindowHeight";
    private const string FrameRateKey = "TargetFrameRate";
    /// <summary>
    /// Used when nothing is stored, so following the monitor has to be chosen by storing 0.
    /// </summary>
    private const int DefaultFrameRate = 60;
    private const int FastestFrameRate = 240;

    // No window is smaller than the options offer, nor larger than the largest screens sold.
    private const int NarrowestWindow = ResolutionManager.SmallestWidth;
    /// <summary>
    /// 1024 by 576 is a 16:9 window. ResolutionManager accepts it although its own smallest height
    /// is 768, because it checks a chosen height only for being above zero.
    /// </summary>
    private const int LowestWindow = 576;
    private const int WidestWindow = 7680;
    private const int TallestWindow = 4320;

    /// <summary>The size that the player last applied; zero when they never have.</summary>
    public static Cell WindowSize
    {
        // Either key alone counts as a choice. With neither, the zero size fails
        // ResolutionManager's width check, and it goes by the present window instead.
        get =>
            Preferences.Has(WindowWidthKey) || Preferences.Has(WindowHeightKey)
                ? new(
                    Preferences.GetInt(WindowWidthKey, 0, NarrowestWindow, WidestWindow),
                    Preferences.GetInt(WindowHeightKey, 0, LowestWindow, TallestWindow)
                )
                : default;
        set
        {
            // Stored as given; the limits are applied for on reading.
            Preferences.Set(WindowWidthKey, value.X);
            Preferences.Set(WindowHeightKey, value.Y);
        }
    }

    /// <summary>Drawn frames a second; 0 follows the monitor.</summary>
    public static int TargetFrameRate
    {
        // The range starts at 0 rather than 1 so that the value for following the monitor stays
        // within it.
        get => Preferences.GetInt(FrameRateKey, DefaultFrameRate, 0, FastestFrameRate);
        set
        {
            Preferences.Set(FrameRateKey, value);
            Preferences.Flush();
        }
    }
}
