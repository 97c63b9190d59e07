namespace Undermaw;

/// <summary>Like <see cref="HideOnTouchPad"/>, but by its group's alpha: for objects that others switch on and off.</summary>
public sealed class HideOnTouchPad_CanvasGroup : TouchModeFollower
{
    public bool onReverse;

    private UiGroup group = null!;

    protected override void Started()
    {
        group = Require<UiGroup>();
        base.Started();
    }

    protected override void OnChangeTouchPadState(bool usesTouch) => group.alpha = usesTouch == onReverse ? 1 : 0;
}
