/*
 * Chases a target it has noticed and claws everything near it through animation events.
 * OnCognition moves it and sets the attack trigger, BeginAttackAnimation and EndAttackAnimation
 * bracket the blow, and CheckCollision lands it. While isAttacking is up, OnCognition neither
 * steers nor counts towards the next attack.
 */
namespace Undermaw;

/// <summary>A werewolf that glances over its shoulder now and then, and once it has a quarry runs it down and claws.</summary>
[NeedsAnimationEvents(nameof(BeginAttackAnimation), nameof(CheckCollision), nameof(EndAttackAnimation))]
public sealed class EnemyAI_Werewolf : EnemyAI_Basic
{
    private const float StrikeLift = 4;

    public float attackRange = 3;
    public RandomTimer changeDirectionTimer = new(3);
    public Timer attackTimer = new(1);
    public Vector2 attackPosition = new(0.5f, 0.5f);
    public float attackRadius = 4;
    public SceneObject? slashFx;

    [Transient]
    public bool isAttacking;

    protected override void Tick()
    {
        base.Tick();
        if (!IsDead && changeDirectionTimer.Update(Clock.Delta))
            ChangeDirection(-GetDirection());
    }

    protected override void OnCognition()
    {
        base.OnCognition();
        if (isAttacking)
            return;

        // The range test comes first, so attackTimer advances only while the target is closer than
        // attackRange.
        if (TargetDistance < attackRange && attackTimer.Update(Clock.Delta))
            Animator.SetTrigger(AttackParameter);
        MoveDir(new Vector2(Target.Position.X - Position.X, 0));
    }

    protected override void BeginStun()
    {
        base.BeginStun();
        isAttacking = false;
    }

    public void BeginAttackAnimation()
    {
        SetMotorAttacking(true);
        isAttacking = true;
    }

    public void EndAttackAnimation()
    {
        SetMotorAttacking(false);
        isAttacking = false;
    }

    public void CheckCollision()
    {
        foreach (var collider in Physics.OverlapCircle(Ahead(attackPosition), attackRadius, GameLayers.Player))
        {
            if (collider.SceneObject.Tag is not (Tags.Player or Tags.Prop))
                continue;
            // A tagged collider without a Creature takes no blow but still gets the slash effect
            // below.
            if (collider.Get<Creature>() is { } victim)
                Creature.Strike(victim, Aim.Direction(SceneObject.Rotation) * StrikeLift);
            // Ten degrees of spread either way: at rotation 0 the cut lies between 80 and 100.
            if (slashFx != null)
                Scene.Spawn(slashFx, collider.SceneObject.Position, SceneObject.Rotation + 90 + Dice.Spread(10));
        }
    }
}
