namespace Undermaw;

/// <summary>A ledge of tape that she strings across her hall, as long as she likes; its animation takes it down.</summary>
public sealed class Vivid_BossRush_TapePlatform : Component
{
    private const string InactiveTrigger = "Inactive";

    public Animator? animator;

    /// <summary>Drawn tiled, so that any length shows whole strips.</summary>
    public SpriteRenderer? spriteRenderer;
    public EdgeCollider? edgeCollider;

    public void SetSize(int size)
    {
        if (edgeCollider != null && edgeCollider.Points.Length >= 2)
            edgeCollider.Points =
            [
                new Vector2(-size / 2f, edgeCollider.Points[0].Y),
                new Vector2(size / 2f, edgeCollider.Points[1].Y),
            ];
        spriteRenderer.OrNull()?.size = new Vector2(size, 1);
    }

    public void Inactivate() => animator.OrNull()?.SetTrigger(InactiveTrigger);
}
