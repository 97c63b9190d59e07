namespace Undermaw;

/// <summary>
/// The hints over the touch controls. They fade in for half a second, stay half a second, fade out and stay away as long,
/// and hide while a panel is open.
/// </summary>
public sealed class UI_TouchTutorialGuide : UI_TutorialGuide
{
    private const float FadeSeconds = 0.5f;
    private const float HoldSeconds = 0.5f;
    private const float WidePicture = 1.7777778f;

    /// <summary>An area kept to the width of a 16:9 picture, for the hints in the middle.</summary>
    public UiRect? limitedSizeAreaTransform;

    /// <summary>The hints that stand by the screen's edges, as the controls do, kept clear of a notch.</summary>
    public UiRect? unlimitedSizeAreaTransform;

    public UiGroup group = null!;
    public Timer stopTimer = new(FadeSeconds, resetOnTime: false, activeOnce: false);
    public Timer delayTimer = new(HoldSeconds);

    /// <summary>1 while fading in, -1 while fading out.</summary>
    public int dir = 1;

    public override void Open(int index)
    {
        base.Open(index);
        if (unlimitedSizeAreaTransform != null)
            TouchControllerManager.ApplySafeAreaPosition(Screen.SafeArea, unlimitedSizeAreaTransform);
        if (limitedSizeAreaTransform != null)
            FitLimitedArea(limitedSizeAreaTransform);
    }

    protected override void Created() => group = Require<UiGroup>();

    protected override void Tick()
    {
        if (!TouchControllerManager.Exists || TouchControllerManager.Instance.GetUIOpened())
        {
            group.alpha = 0;
            return;
        }
        if (!stopTimer.Update(Clock.Delta))
        {
            group.alpha = dir == 1 ? stopTimer.Ratio : 1 - stopTimer.Ratio;
            return;
        }
        group.alpha = dir == 1 ? 1 : 0;
        if (delayTimer.Update(Clock.Delta))
        {
            stopTimer.SetTimer(0);
            dir = -dir;
        }
    }

    /// <summary>On a picture wider than 16:9 the area keeps the 320 units in the middle.</summary>
    private static void FitLimitedArea(UiRect area)
    {
        var ratio = (float)Screen.Width / Screen.Height;
        var side = ratio > WidePicture ? (ratio * 180 - 320) / 2 : 0;
        area.Inset = new Edges(side, 0, side, 0);
    }
}
