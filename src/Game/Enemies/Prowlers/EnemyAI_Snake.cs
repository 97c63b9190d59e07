namespace Undermaw;

/// <summary>A snake coiled in one place, which turns to follow whatever it has seen and bites it when it comes close.</summary>
[NeedsAnimationEvents(nameof(BeginAttackAnimation), nameof(CheckCollision), nameof(EndAttackAnimation))]
public class EnemyAI_Snake : EnemyAI_Basic
{
    private const float StrikeLift = 4;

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
        ChangeDirection(Target.Position.X - Position.X);
    }

    protected override void BeginStun()
    {
        base.BeginStun();
        isAttacking = false;
    }

    public void BeginAttackAnimation() => isAttacking = true;

    public void EndAttackAnimation() => isAttacking = false;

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
    }

    protected virtual void AttackToPlayer(Creature? victim)
    {
        if (victim != null)
            Creature.Strike(victim, Aim.Direction(SceneObject.Rotation) * StrikeLift);
    }
}
