/*
 * Serves many switches of the options with one component: the type chosen on the object selects
 * the stored setting, and every read and write goes through that choice. Enabling the object
 * copies the setting into the toggle without raising its event. A change by the player goes the
 * other way: it is stored first, then the game manager reinitialises its settings if there is one,
 * and last a few types push the new value straight into the system they govern.
 */
namespace Undermaw;

/// <summary>Binds the toggle on its object to one setting, and tells whatever is running of a change.</summary>
public sealed class Main_Option_ToggleUtility : Component
{
    /// <summary>
    /// Each value needs an arm in Setting, or the toggle throws as soon as it is enabled or
    /// changed.
    /// </summary>
    public enum Type
    {
        DoubleTapDash,
        MoveDir,
        WJump,
        DownView,
        VSync,
        ShakeCamera,
        BackgroundMute,
        MouseAim,
        MainDelayedClick,
        TownDelayedClick,
        Zedora,
        RangeWeaponInputDealy_Mobile,
        DPadFixedPosition_Mobile,
        ScreenTouchLockOn_Mobile,
        Light,
        PostProcessing,
        SimpleDescendOneway,
        HoldAttack,
    }

    public Type type;

    private SwitchSetting Setting =>
        type switch
        {
            Type.DoubleTapDash => DeviceSettings.DoubleTapDash,
            Type.MoveDir => DeviceSettings.MoveDirDash,
            Type.WJump => DeviceSettings.WJump,
            Type.DownView => DeviceSettings.DownView,
            Type.VSync => DeviceSettings.VSync,
            Type.ShakeCamera => DeviceSettings.ShakeCamera,
            Type.BackgroundMute => DeviceSettings.BackgroundMute,
            Type.MouseAim => DeviceSettings.MouseAim,
            Type.MainDelayedClick => DeviceSettings.DelayedMain,
            Type.TownDelayedClick => DeviceSettings.DelayedTown,
            Type.Zedora => DeviceSettings.ZedoraScreenFilter,
            Type.RangeWeaponInputDealy_Mobile => DeviceSettings.RangeWeaponInputDelay,
            Type.DPadFixedPosition_Mobile => DeviceSettings.DPadFixedPosition,
            Type.ScreenTouchLockOn_Mobile => DeviceSettings.ScreenTouchLockOn,
            Type.Light => DeviceSettings.Light,
            Type.PostProcessing => DeviceSettings.PostProcessing,
            Type.SimpleDescendOneway => DeviceSettings.SimpleDescendOneway,
            Type.HoldAttack => DeviceSettings.HoldAttack,
            _ => throw new InvalidOperationException($"{type} has no setting."),
        };

    /// <summary>Shows the stored value again.</summary>
    public void OnReset() => Require<Toggle>().SetWithoutNotify(Setting.IsOn);

    protected override void Created() => Require<Toggle>().onValueChanged.Add(OnChangeValue);

    protected override void Enabled() => OnReset();

    private void OnChangeValue(bool isOn)
    {
        // Stored before anything is told of it, so code that reads the setting during the calls
        // below finds the new value.
        Setting.IsOn = isOn;
        if (GameManager.Exists)
            GameManager.Instance.InitializeSettings();

        // A type without a case here gets only the steps above. The guards on the managers let a
        // toggle work where that manager does not exist: no case matches, and the value is still
        // stored.
        switch (type)
        {
            case Type.VSync:
                Screen.VSync = isOn;
                break;
            case Type.Light:
                GameManager.SetLight(isOn);
                break;
            case Type.PostProcessing:
                GameManager.SetPostProcessing(isOn);
                break;
            case Type.BackgroundMute when SoundManager.Exists:
                SoundManager.Instance.backgroundMute = isOn;
                break;
            case Type.Zedora when GameManager.Exists && GameCamera.Exists:
                // Profile 1 needs both the switch and the hidden boss flag; with either one off,
                // the camera gets profile 0.
                GameCamera.Instance.SetPostEffectProfile(isOn && GameManager.Instance.zedoraHiddenBoss ? 1 : 0);
                break;
            case Type.RangeWeaponInputDealy_Mobile when TouchControllerManager.Exists:
                TouchControllerManager.Instance.onRangeWeaponInputDealy = isOn;
                break;
            case Type.DPadFixedPosition_Mobile when TouchControllerManager.Exists:
                TouchControllerManager.Instance.ChangeDPadOption(isOn);
                break;
            case Type.ScreenTouchLockOn_Mobile when TouchControllerManager.Exists:
                TouchControllerManager.Instance.onScreenTouchLockOn = isOn;
                break;
        }
    }
}
