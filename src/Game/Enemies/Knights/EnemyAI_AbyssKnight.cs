namespace Undermaw;

/// <summary>A knight of the deep that no blow passes except while it swings, and that walks up to its foe to swing.</summary>
[NeedsAnimationEvents(nameof(BeginAttackAnimation), nameof(CheckCollision), nameof(EndAttackAnimation))]
public sealed class EnemyAI_AbyssKnight : EnemyAI_Basic
{
    private const float SwingLift = 4;

    public float attackRange = 2;
    public float actionInterval = 2;
    public Vector2 attackPosition;
    public float attackRadius = 1;
    public SceneObject? slashFx;

    private float actionTimer;
    private bool isAttacking;

    public void BeginAttackAnimation()
    {
        isAttacking = true;
        SetMotorAttacking(true);
        Creature.status.block = 0;
    }

    public void EndAttackAnimation()
    {
        isAttacking = false;
        SetMotorAttacking(false);
        Creature.status.block = Knightly.FullBlock;
    }

    /// <summary>Hits on every call: a clip that fires it twice hits twice.</summary>
    public void CheckCollision() =>
        Knightly.StrikeAround(Creature, Ahead(attackPosition), attackRadius, Vector2.Up * SwingLift, slashFx);

    protected override void Created()
    {
        base.Created();
        Creature.status.block = Knightly.FullBlock;
    }

    protected override void Started()
    {
        isAttacking = false;
        actionTimer = actionInterval;
    }

    protected override void OnCognition()
    {
        if (isAttacking)
            return;
        actionTimer += Clock.Delta;
        if (TargetDistance >= attackRange)
        {
            MoveTo(new Vector2(Target.Position.X, Position.Y));
            return;
        }
        Stop();
        if (actionTimer < actionInterval)
            return;
        actionTimer = 0;
        Animator.SetTrigger(AttackParameter);
    }

    // A stun in the middle of a swing leaves the guard open until the end of the next one.
    protected override void BeginStun()
    {
        base.BeginStun();
        isAttacking = false;
    }
}
