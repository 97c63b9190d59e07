namespace Undermaw;

/// <summary>
/// A knight that stands its ground behind a shield that no blow passes, and swings on a steady beat. The swing itself
/// lowers the shield for a moment, which is the opening.
/// </summary>
[NeedsAnimationEvents(nameof(CheckCollision), nameof(StopBlock), nameof(StartBlock), nameof(EndAttackAnimation))]
public sealed class EnemyAI_WhiteKnight : EnemyAI_Basic
{
    private const float Shove = 30;

    public Timer attackTimer = new(3);
    public Vector2 attackOffset;
    public Vector2 attackSize = Vector2.One;

    private bool isAttacking;

    public void BeginAttackAnimation()
    {
        isAttacking = true;
        SetMotorAttacking(true);
    }

    public void EndAttackAnimation()
    {
        isAttacking = false;
        SetMotorAttacking(false);
    }

    public void StartBlock() => Creature.status.block = Knightly.FullBlock;

    public void StopBlock() => Creature.status.block = 0;

    public void CheckCollision()
    {
        foreach (var hit in Physics.BoxCast(Ahead(attackOffset), attackSize, 0, Vector2.Zero, 0, GameLayers.Player))
        {
            // Every call shoves again: the clip decides how often the blade passes.
            if (hit.SceneObject.Tag is Tags.Player or Tags.Prop && hit.SceneObject.Get<Creature>() is { } victim)
                Creature.Strike(victim, new Vector2(GetDirection() * Shove, 0));
        }
    }

    protected override void Created()
    {
        base.Created();
        StartBlock();
        isAttacking = false;
    }

    // A stun cuts the swing short before its last event, which would leave the knight waiting for it for ever. Like the
    // knight of the deep, it stays open until its next swing closes it.
    protected override void BeginStun()
    {
        base.BeginStun();
        isAttacking = false;
    }

    protected override void OnCognition()
    {
        if (isAttacking)
            return;
        FaceTarget();
        if (attackTimer.Update(Clock.Delta))
            Animator.SetTrigger(AttackParameter);
    }
}
