namespace Undermaw;

/// <summary>A sign of life that appears, on some visits or on all, once certain buildings stand.</summary>
public sealed class AdvancedTownObject : Component
{
    public float randomActivateRatio = 1;
    public Builder[] criteria = [];

    private SpriteRenderer spriteRenderer = null!;
    private float ratio;

    protected override void Created()
    {
        spriteRenderer = Require<SpriteRenderer>();
        spriteRenderer.IsEnabled = false;
        ratio = Rng.Value;
    }

    protected override void Tick()
    {
        if (!spriteRenderer.IsEnabled && ratio <= randomActivateRatio)
            spriteRenderer.IsEnabled = Array.TrueForAll(criteria, static site => site.instantiated != null);
    }
}
