namespace Undermaw;

/// <summary>A bat that hurls itself at its quarry, overshoots and swings back, and spits when it comes close.</summary>
[NeedsAnimationEvents(nameof(FireBullet), nameof(EndAttackAnimation))]
public sealed class EnemyAI_Task_4_BatCharger : SpittingTrialBat
{
    public float attackRange = 4;

    /// <summary>Its acceleration, in units per second squared; each bat draws a little more or less.</summary>
    public float speed = 3;

    /// <summary>Each bat draws its own top speed.</summary>
    public float maxSpeed = 8;

    private Vector2 velocity;

    public Vector2 Velocity => velocity;

    protected override void Created()
    {
        base.Created();
        maxSpeed = Rng.Range(8f, 10f);
        speed += Rng.Range(-1f, 2f);
    }

    protected override void OnCognition()
    {
        // It flies at the hero's body, not at his feet, which would take it into the floor beneath him.
        var toTarget = Aim.ChestOf(Target) - Position;
        if (action)
        {
            // It brakes while it spits, turned to its quarry.
            velocity -= velocity * Math.Clamp(Clock.Delta, 0, 1);
            ChangeDirection(toTarget.X >= 0 ? 1 : -1);
        }
        else
        {
            velocity += toTarget.Normalized() * (Clock.Delta * speed);
            if (velocity.Length() > maxSpeed)
                velocity = velocity.Normalized() * maxSpeed;
            if (toTarget.Length() < attackRange && IsInView)
            {
                action = true;
                Animator.SetTrigger(AttackParameter);
            }
            ChangeDirection(velocity.X >= 0 ? 1 : -1);
        }
        Position += velocity * Clock.Delta;
    }

    protected override void BeginStun()
    {
        base.BeginStun();
        action = false;
    }

    protected override void OnDie(Creature? hitter, string hitterName)
    {
        base.OnDie(hitter, hitterName);
        FallFromTheAir();
    }
}
