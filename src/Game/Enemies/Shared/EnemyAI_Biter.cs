namespace Undermaw;

/// <summary>
/// An enemy rooted to its spot that bites on a timer: once the time has come and its target is in reach it starts the
/// attack clip, whose events mark the attack and land the bite in a box ahead of it.
/// </summary>
public abstract class EnemyAI_Biter : EnemyAI_Basic
{
    public float attackRange = 3;
    public float attackTime = 2;
    public Vector2 attackOffset;
    public Vector2 attackSize = Vector2.One;
    public AudioClip? attackClip;

    [Transient]
    public float attackTimer;

    [Transient]
    public bool isAttacking;

    protected override void Created()
    {
        base.Created();
        // Half wound already, so that the first bite comes sooner than the rest.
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
        WhileNotBiting();
    }

    /// <summary>Each thinking step in which no bite is under way, after the timer has been seen to.</summary>
    protected virtual void WhileNotBiting() { }

    protected override void BeginStun()
    {
        base.BeginStun();
        isAttacking = false;
    }

    public void BeginAttackAnimation() => isAttacking = true;

    public void EndAttackAnimation() => isAttacking = false;

    /// <summary>Called by the attack clip: the bite lands on the hero's side and the props in the box ahead.</summary>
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
        Bitten();
    }

    protected abstract void AttackToPlayer(Creature? victim);

    /// <summary>Called once the bite has landed on whatever was there.</summary>
    protected virtual void Bitten() { }
}
