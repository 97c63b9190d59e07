namespace Undermaw;

/// <summary>A pale strip behind a bar that lingers where the bar was, so that the size of a hit can be read.</summary>
public sealed class UI_BarTrail : Component
{
    public required Image bar;

    /// <summary>Seconds that the trail holds once it has fallen behind. Later hits do not make it wait again,
    /// or a boss under steady blows would drag a trail as long as the whole fight.</summary>
    public float delay = 0.4f;

    /// <summary>The least it closes, in bar lengths a second.</summary>
    public float speed = 0.7f;

    /// <summary>The share of the gap that it closes each second, so that a long trail is gone as soon as a short one.</summary>
    public float catchUp = 2.5f;

    private Image trail = null!;
    private float waited;

    protected override void Created() => trail = Require<Image>();

    protected override void LateTick()
    {
        var fill = bar.fillAmount;
        var gap = trail.fillAmount - fill;
        if (gap <= 0)
        {
            (trail.fillAmount, waited) = (fill, 0);
            return;
        }

        waited += Clock.Delta;
        if (waited > delay)
            trail.fillAmount = MathF.Max(fill, trail.fillAmount - MathF.Max(speed, gap * catchUp) * Clock.Delta);
    }
}
