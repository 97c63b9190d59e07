namespace Undermaw;

/// <summary>A flash of colour over the whole screen, which fades by itself.</summary>
/// <remarks>
/// Its strength is kept as asked, but what is drawn is a veil, never a blank screen: a flash of full strength covers a
/// third of the picture, swells over a few frames rather than jumping the picture's brightness at once, and whatever
/// its speed it is gone within a second, for the sake of players whom flashing hurts.
/// </remarks>
public sealed class UI_Sparkle : Component
{
    /// <summary>The most of the picture that a flash of full strength covers.</summary>
    public const float StrongestCover = 0.33f;

    /// <summary>Seconds that any flash is seen for, however slowly it was asked to fade.</summary>
    public const float LongestSeconds = 1;

    /// <summary>Seconds in which a flash swells to its strength.</summary>
    public const float SwellSeconds = 0.2f;

    private Image image = null!;
    private Color color = Color.White;
    private float alpha;
    private float speed = 1;
    private float peak;
    private float seen = LongestSeconds;

    /// <summary>How much of the picture the flash covers now, from 0 to <see cref="StrongestCover"/>.</summary>
    public float Cover => image.color.A;

    public void Spark(float power, float r, float g, float b) => SparkCustomSpeed(1, power, r, g, b);

    public void SparkCustomSpeed(float speed, float power, float r, float g, float b)
    {
        // A flash over one that is still showing swells on from where that one stands, so that neither jumps.
        var showing = Shown();
        this.speed = speed;
        alpha = power;
        peak = MathF.Min(1, power);
        seen = peak > 0 ? MathF.Min(showing / peak, 1) * SwellSeconds : LongestSeconds;
        color = new Color(r, g, b);
    }

    protected override void Created()
    {
        image = Require<Image>();
        image.color = color.WithAlpha(0);
    }

    protected override void Tick()
    {
        alpha = MathF.Max(0, alpha - Clock.Delta * speed);
        if (alpha <= 0)
            speed = 1;
        seen = MathF.Min(seen + Clock.Delta, LongestSeconds);
        image.color = color.WithAlpha(Shown() * StrongestCover);
    }

    /// <summary>The flash's strength as drawn: what is left of it, within its swell and the second it may be seen.</summary>
    private float Shown()
    {
        var swell = seen / SwellSeconds;
        var fall = (LongestSeconds - seen) / (LongestSeconds - SwellSeconds);
        return Maths.Clamp(MathF.Min(MathF.Min(peak, alpha), MathF.Min(swell, fall)), 0, 1);
    }
}
