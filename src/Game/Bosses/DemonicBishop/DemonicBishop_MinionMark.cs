namespace Undermaw;

/// <summary>The little sigil over each of the bishop's minions: it lights while he bears curse marks, to say that
/// felling this one lifts one.</summary>
public sealed class DemonicBishop_MinionMark : Component
{
    private const string TimeFloat = "Time";

    public Animator? animator;
    public SpriteRenderer? spriteRenderer;

    [Transient]
    public Creature? minion;

    public float offset = 1.5f;

    [Transient]
    public Boss_DemonicBishop? boss;

    public void Initialized(Boss_DemonicBishop boss, Creature minion)
    {
        this.boss = boss;
        this.minion = minion;
        minion.dieDelegate += (_, _) => SceneObject.OrNull()?.Destroy();
    }

    protected override void Created()
    {
        if (animator == null)
            animator = Get<Animator>();
        if (spriteRenderer == null)
            spriteRenderer = Get<SpriteRenderer>();
    }

    protected override void Tick()
    {
        if (minion == null || boss == null)
        {
            SceneObject.Destroy();
            return;
        }
        if (spriteRenderer != null)
            spriteRenderer.IsEnabled = boss.HasMark;
        Position = minion.CenterPosition + new Vector2(0, offset);
        animator.OrNull()?.SetFloat(TimeFloat, boss.MarkTimer);
    }
}
