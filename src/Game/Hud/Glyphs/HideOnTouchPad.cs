namespace Undermaw;

/// <summary>Hides its object while the touch controls are in use or, reversed, while they are not.</summary>
public sealed class HideOnTouchPad : TouchModeFollower
{
    public bool onReverse;

    protected override void OnChangeTouchPadState(bool usesTouch) => SceneObject.SetActive(usesTouch == onReverse);
}
