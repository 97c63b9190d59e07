namespace Undermaw;

/// <summary>
/// A rooted flower as big as a cart. It marks the ground it is about to bite, snaps shut on everything there and
/// leaves the spot wreathed in its spores.
/// </summary>
[NeedsAnimationEvents(
    nameof(BeginAttackAnimation),
    nameof(CreateWarningUI),
    nameof(CheckCollision),
    nameof(EndAttackAnimation)
)]
public class EnemyAI_Refflesia : EnemyAI_Basic
{
    private const string WarningRectPath = "UI/WarningRect";
    private const float CloudMargin = 0.4f;
    private const float LongestCloudGap = 0.05f;

    public float attackRange = 3;
    public float attackTime = 2;
    public Vector2 attackOffset;
    public Vector2 attackSize = Vector2.One;
    public int cloudCount = 10;
    public required SceneObject explosionFxPrefab;
    public AudioClip? attackClip;

    [Transient]
    public float attackTimer;

    [Transient]
    public bool isAttacking;

    /// <summary>Clouds in each batch of a burst.</summary>
    protected virtual int CloudsABatch => 4;

    protected override void Created()
    {
        base.Created();
        attackTimer = attackTime * 0.5f;
    }

    protected override void OnCognition()
    {
        base.OnCognition();
        if (isAttacking)
            return;

        attackTimer += Clock.Delta;
        if (attackTimer >= attackTime && TargetDistance <= attackRange)
        {
            Animator.SetTrigger(AttackParameter);
            attackTimer = 0;
        }
    }

    protected override void BeginStun()
    {
        base.BeginStun();
        isAttacking = false;
    }

    public void BeginAttackAnimation() => isAttacking = true;

    public void EndAttackAnimation() => isAttacking = false;

    /// <summary>Marks the bite's ground. The mark, like the clouds, keeps to the unturned side of the flower.</summary>
    public void CreateWarningUI()
    {
        if (!WorldUIManager.Exists)
            return;

        var mark = WorldUIManager.Instance.Spawn(Resources.Load<UiRect>(WarningRectPath), Position + attackOffset);
        mark.Size = attackSize * Sprite.DefaultPixelsPerUnit;
    }

    public void CheckCollision()
    {
        SoundManager.PlayFX(attackClip);
        foreach (
            var collider in Physics.OverlapBox(Ahead(attackOffset), attackSize, 0, GameLayers.Player | GameLayers.Prop)
        )
        {
            if (collider.SceneObject.Tag is Tags.Player or Tags.Prop)
                AttackToPlayer(collider.Get<Creature>());
        }
        AfterBite();
        Run(CloudBurst());
    }

    protected virtual void AttackToPlayer(Creature? victim)
    {
        if (victim != null)
            Creature.Strike(victim);
    }

    protected virtual void AfterBite() { }

    private IEnumerable<Wait> CloudBurst()
    {
        for (var batch = 0; batch < cloudCount; batch++)
        {
            for (var cloud = 0; cloud < CloudsABatch; cloud++)
                CreateCloud();
            yield return Wait.Seconds(Rng.Range(0, LongestCloudGap));
        }
    }

    private void CreateCloud()
    {
        var reach = attackSize / 2 - new Vector2(CloudMargin, CloudMargin);
        var scatter = new Vector2(Rng.Range(-reach.X, reach.X), Rng.Range(-reach.Y, reach.Y));
        Scene.Spawn(explosionFxPrefab, Position + attackOffset + scatter, 0);
    }
}
