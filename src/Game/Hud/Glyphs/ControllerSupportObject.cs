namespace Undermaw;

/// <summary>Shows its object only while one kind of device is in use, and follows the switches also while it is hidden.</summary>
public sealed class ControllerSupportObject : Component
{
    public enum ControllerType
    {
        Keyboard_And_Mouse,
        Joystick,
    }

    public ControllerType type;

    public void OnChangeController(bool joystick) =>
        SceneObject.SetActive(joystick == (type == ControllerType.Joystick));

    protected override void Created()
    {
        if (MainEventSystem.Exists)
            MainEventSystem.Instance.onChangeController += OnChangeController;
    }

    protected override void Started() => OnChangeController(UI_Cursor.UsesPad);

    protected override void Destroyed()
    {
        if (MainEventSystem.Exists)
            MainEventSystem.Instance.onChangeController -= OnChangeController;
    }
}
