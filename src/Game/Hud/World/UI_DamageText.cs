namespace Undermaw;

/// <summary>Tosses a floating text up and aside, then fades it away.</summary>
public sealed class UI_DamageText : Component
{
    private const float DriftRate = 0.66f;
    private const float FadeRate = 1.6f;
    private const float LongestHeadStart = 0.2f;

    public float baseAlpha = 1;
    public float rightWeight = 1;
    public float upWeight = 1;
    public float gravityScale = 1;

    /// <summary>How far both weights may differ between texts, so that quick hits do not hide each other.</summary>
    public float scatter;
    public Timer destroyTimer = new(0.5f, resetOnTime: false, activeOnce: false);

    private Text text = null!;
    private float alpha;
    private float startingUpWeight;

    /// <summary>It has begun to fade, and says what it said for good.</summary>
    public bool IsFading => destroyTimer.Check();

    protected override void Created()
    {
        text = Require<Text>();
        alpha = baseAlpha;
        destroyTimer.timer = Rng.Cosmetic.Range(0, LongestHeadStart);
        rightWeight += Rng.Cosmetic.Range(-scatter, scatter);
        upWeight += Rng.Cosmetic.Range(0, scatter);
        startingUpWeight = upWeight;
    }

    /// <summary>Says something new from a new place, as if it had just been spawned there.</summary>
    public void Renew(string said, Vector2 worldPosition)
    {
        text.text = said;
        Position = worldPosition;
        (upWeight, alpha) = (startingUpWeight, baseAlpha);
        destroyTimer.SetTimer(0);
        text.Alpha = alpha;
    }

    protected override void Tick()
    {
        upWeight -= Clock.Delta * gravityScale;
        Position += new Vector2(rightWeight * DriftRate, upWeight) * Clock.Delta;
        if (destroyTimer.Update(Clock.Delta))
            alpha = Maths.MoveTowards(alpha, 0, FadeRate * Clock.Delta);
        text.Alpha = alpha;
        if (alpha <= 0)
            SceneObject.Destroy();
    }
}
