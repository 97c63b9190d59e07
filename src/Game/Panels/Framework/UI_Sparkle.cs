namespace Undermaw;

/// <summary>A flash of colour over the whole screen, which fades by itself.</summary>
/// <remarks>
/// Its strength is kept as asked, but what is drawn is a veil, never a blank screen: a flash of full strength covers a
/// third of the picture, and whatever its speed it is gone within a second, for the sake of players whom flashing
/// hurts.
/// </remarks>
public sealed class UI_Sparkle : Component
{
    /// <summary>The most of the picture that a flash of full strength covers.</summary>
    public const float StrongestCover = 0.33f;

    /// <summary>Seconds that any flash is seen for, however slowly it was asked to fade.</summary>
    public const float LongestSeconds = 1;

    private Image image = null!;
    private Color color = Color.White;
    private float alpha;
    private float speed = 1;
    private float shown;

    /// <summary>How much of the picture the flash covers now, from 0 to <see cref="StrongestCover"/>.</summary>
    public float Cover => image.color.A;

    public void Spark(float power, float r, float g, float b) => SparkCustomSpeed(1, power, r, g, b);

    public void SparkCustomSpeed(float speed, float power, float r, float g, float b)
    {
        this.speed = speed;
        alpha = power;
        shown = MathF.Min(1, power);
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
        shown = MathF.Max(0, MathF.Min(alpha, shown - Clock.Delta / LongestSeconds));
        image.color = color.WithAlpha(shown * StrongestCover);
    }
}
