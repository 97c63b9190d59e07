namespace Undermaw;

// TODO: the controls themselves, and their layout for two players.
/// <summary>The on-screen sticks and buttons.</summary>
[Unplaced("the touch controls")]
public sealed class TouchControllerManager : Singleton<TouchControllerManager>
{
    public SceneObject? cheatButtons;
    public bool onRangeWeaponInputDealy;
    public bool onScreenTouchLockOn = true;

    public bool HasSecondPlayer { get; private set; }

    public void SetReset() { }

    public void ChangeDPadOption(bool isFixed) { }

    public void Activate2P() => HasSecondPlayer = true;

    public void Inactivate2P() => HasSecondPlayer = false;

    public bool activated = true;

    public void UpdateReloadButton() { }

    public void UpdateSkillButton() { }
}
