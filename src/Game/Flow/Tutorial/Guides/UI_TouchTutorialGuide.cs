namespace Undermaw;

// TODO: its template, once there are touch controls to point at.
/// <summary>The hints over the touch controls. They blink, and hide while a panel is open.</summary>
[Unplaced("the touch controls")]
public sealed class UI_TouchTutorialGuide : UI_TutorialGuide
{
    /// <summary>Fading in, staying, fading out and staying away each take this long.</summary>
    private const float PhaseSeconds = 0.5f;
    private const int Phases = 4;

    /// <summary>
    /// The hints that stand by the screen's edges, as the controls do: kept clear of a notch, by the same margin on both
    /// sides. Those in the middle need no such area, since the picture is always 16:9.
    /// </summary>
    public UiRect? unlimitedSizeAreaTransform;

    private UiGroup group = null!;
    private float phase;

    public override void Open(int index)
    {
        base.Open(index);
        if (unlimitedSizeAreaTransform != null)
            FitToSafeArea(unlimitedSizeAreaTransform);
    }

    protected override void Created() => group = Require<UiGroup>();

    protected override void Tick()
    {
        if (!TouchControllerManager.Exists || UIManager.Instance.GUIOpened)
        {
            group.alpha = 0;
            return;
        }
        phase = (phase + Clock.Delta / PhaseSeconds) % Phases;
        group.alpha = Maths.Clamp01(MathF.Min(phase, Phases - 1 - phase));
    }

    private static void FitToSafeArea(UiRect area)
    {
        var safe = Screen.SafeArea;
        var margin = MathF.Max(safe.Min.X, Screen.Width - safe.Max.X) / Screen.Width;
        (area.AnchorMin, area.AnchorMax) = (new Vector2(margin, 0), new Vector2(1 - margin, 1));
    }
}
