namespace Undermaw;

/// <summary>Shows its object only for one kind of device.</summary>
public sealed class ControllerSupportObject : PadModeFollower
{
    public enum ControllerType
    {
        Keyboard_And_Mouse,
        Joystick,
    }

    public ControllerType type;

    protected override void OnChangeJoysticState(bool usesPad) =>
        SceneObject.SetActive(usesPad == (type == ControllerType.Joystick));
}
