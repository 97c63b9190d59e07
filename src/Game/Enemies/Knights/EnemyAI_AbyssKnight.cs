namespace Undermaw;

/// <summary>A knight of the deep that no blow passes except while it swings, and that walks up to its foe to swing.</summary>
[NeedsAnimationEvents(nameof(BeginAttackAnimation), nameof(CheckCollision), nameof(EndAttackAnimation))]
public sealed class EnemyAI_AbyssKnight : EnemyAI_AbyssSwinger
{
    private const float SwingLift = 4;
    private const float Reach = 2;

    public EnemyAI_AbyssKnight()
        : base(Reach) { }

    protected override Vector2 SwingPush => Vector2.Up * SwingLift;

    public void BeginAttackAnimation()
    {
        BeginAction();
        Creature.status.block = 0;
    }

    // A stun in the middle of a swing cuts this off, which leaves the guard open until the end of the next one.
    public void EndAttackAnimation()
    {
        EndAction();
        Creature.status.block = Knightly.FullBlock;
    }

    protected override void Created()
    {
        base.Created();
        Creature.status.block = Knightly.FullBlock;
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
}
