namespace Undermaw;

/// <summary>Hides its object while a pad is in use or, reversed, while none is.</summary>
public sealed class HideOnJoystick : PadModeFollower
{
    public bool onReverse;

    protected override void OnChangeJoysticState(bool usesPad) => SceneObject.SetActive(usesPad == onReverse);
}
