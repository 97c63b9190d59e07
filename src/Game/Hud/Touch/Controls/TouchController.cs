namespace Undermaw;

/// <summary>
/// Groups the on-screen sticks and buttons below it. Switched off, every one of them lets go and hears no finger, so
/// that nothing stays held when the touch controls give way to keys or a pad.
/// </summary>
public sealed class TouchController : Component
{
    /// <summary>Whether the sticks and buttons feed their actions at all.</summary>
    public bool useCustomController = true;

    public bool IsOn
    {
        get => IsEnabled && useCustomController;
        set
        {
            useCustomController = IsEnabled = value;
            if (!value)
                LetGo();
        }
    }

    /// <summary>Whether the nearest controller above a control lets it act; a control without one always may.</summary>
    public static bool IsLive(Component control)
    {
        var controller = control.SceneObject.GetInParent<TouchController>();
        return controller == null || controller.IsOn;
    }

    public void LetGo()
    {
        foreach (var stick in SceneObject.GetAllInChildren<TouchJoystick>(includeInactive: true))
            stick.Release();
        foreach (var button in SceneObject.GetAllInChildren<TouchButton>(includeInactive: true))
        {
            if (button.value != 0)
                button.value = 0;
        }
    }
}
