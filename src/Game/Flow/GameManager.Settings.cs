/*
 * Copies the stored preferences into plain fields and hands the frame rate and vsync on to the
 * screen. InitializeSettings fills the fields, then calls the two update methods, which read the
 * fields and not the preferences. So code that changes targetFrameRate or vsync later must call
 * the matching method before the screen follows.
 */
namespace Undermaw;

public sealed partial class GameManager
{
    // Copies of the device settings, for the code that reads them in every frame.
    public bool doubleTapDash;
    public int joystickAimSupport;
    public bool dash_MoveDir;
    public bool wJump;
    public bool allowDownView;
    public bool vsync;
    public bool shakeCamera = true;
    public bool allowMouseAim = true;
    public bool reverseMoveYAxis;
    public bool reverseAimYAxis;
    public bool simpleDescendOneway;
    public int targetFrameRate = -1;
    public bool holdAttack = true;

    public static void SetLight(bool value) => Lighting.IsEnabled = value;

    /// <summary>
    /// With no camera the value is dropped, not kept for one that comes later.
    /// </summary>
    public static void SetPostProcessing(bool value)
    {
        if (GameCamera.Exists)
            GameCamera.Instance.PostProcessing.IsEnabled = value;
    }

    /// <summary>
    /// The second argument stands in for a missing key and replaces the field's initial value: with
    /// nothing stored, joystickAimSupport goes from 0 to 2.
    /// </summary>
    public void InitializeSettings()
    {
        doubleTapDash = Preferences.GetBool("AllowDoubleTapDash", false);
        joystickAimSupport = Preferences.GetInt("JoystickAimSupport", 2);
        dash_MoveDir = Preferences.GetBool("MoveDirDash", true);
        wJump = Preferences.GetBool("WJump", true);
        allowDownView = Preferences.GetBool("AllowDownView", true);
        vsync = Preferences.GetBool("AllowVSync", false);
        shakeCamera = Preferences.GetBool("AllowShakeCamera", true);
        allowMouseAim = Preferences.GetBool("MouseAim", true);
        reverseMoveYAxis = Preferences.GetBool("ReverseMoveYAxis", false);
        reverseAimYAxis = Preferences.GetBool("ReverseAimYAxis", false);
        simpleDescendOneway = Preferences.GetBool("SimpleDescendOneway", true);
        targetFrameRate = DeviceSettings.TargetFrameRate;
        holdAttack = Preferences.GetBool("HoldAttack", true);
        UpdateFrameRate();
        UpdateVSync();
    }

    public void UpdateFrameRate() => Screen.TargetFrameRate = targetFrameRate;

    public void UpdateVSync() => Screen.VSync = vsync;
}
