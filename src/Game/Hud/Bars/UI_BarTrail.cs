namespace Undermaw;

/// <summary>A bright strip behind a bar that lingers where the bar was, so that the size of a hit can be read.</summary>
public sealed class UI_BarTrail : Component
{
    public required Image bar;
    public float delay = 0.4f;

    /// <summary>Bar lengths a second.</summary>
    public float speed = 0.7f;

    private Image trail = null!;
    private float lastFill;
    private float waited;

    protected override void Created() => trail = Require<Image>();

    protected override void LateTick()
    {
        waited = bar.fillAmount < lastFill ? 0 : waited + Clock.Delta;
        lastFill = bar.fillAmount;
        var drained = waited > delay ? speed * Clock.Delta : 0;
        trail.fillAmount = MathF.Max(bar.fillAmount, trail.fillAmount - drained);
    }
}
