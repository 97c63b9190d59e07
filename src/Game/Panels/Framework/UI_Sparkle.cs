namespace Undermaw;

/// <summary>A flash of colour over the whole screen, which fades by itself.</summary>
public sealed class UI_Sparkle : Component
{
    private Image image = null!;
    private Color color = Color.White;
    private float alpha;
    private float speed = 1;

    public void Spark(float power, float r, float g, float b) => SparkCustomSpeed(1, power, r, g, b);

    public void SparkCustomSpeed(float speed, float power, float r, float g, float b)
    {
        this.speed = speed;
        alpha = power;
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
        image.color = color.WithAlpha(alpha);
    }
}
