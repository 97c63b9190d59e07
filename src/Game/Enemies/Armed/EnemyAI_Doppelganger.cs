namespace Undermaw;

/// <summary>
/// A copy of an adventurer with a real weapon, which it uses as a player would: it walks at its foe, takes platforms up
/// and down, and pulls the trigger on a steady beat once it is in range.
/// </summary>
public sealed class EnemyAI_Doppelganger : ArmedSkeleton
{
    /// <summary>Where above the feet it aims, so that it shoots at the chest rather than the ground.</summary>
    private static readonly Vector2 AimLift = new(0, 0.5f);

    private const float TriggerHold = 0.3f;

    /// <summary>Copies from one template do not march in step: each walks up to this share faster.</summary>
    private const float MostSpeedBonus = 15;

    /// <summary>How far from straight up a foe may be for it to jump for the platform between them.</summary>
    private const float ClimbAngle = 80;

    public float attackRange = 10;
    public bool attackTargetAnywhere;

    public void StopAttack() => Hand.OnStop();

    public void EndAttack() { }

    protected override void Created()
    {
        base.Created();
        Motor.speedBonus = Rng.Range(0, MostSpeedBonus);
    }

    protected override void OnCognition()
    {
        // While the weapon fires, its aim and the body's facing stay where the shot began.
        if (!Hand.IsAttacking())
        {
            Hand.SetAttackPosition(Target.Position + AimLift);
            FaceTarget();
        }

        var inRange = TargetDistance < attackRange;
        actionTimer += Clock.Delta;
        if ((attackTargetAnywhere || inRange) && actionTimer >= actionInterval)
        {
            actionTimer = 0;
            Hand.OnStart();
            After(TriggerHold, StopAttack);
        }

        if (inRange)
        {
            Stop();
            return;
        }
        MoveTo(new Vector2(Target.Position.X, Position.Y));
        Footwork.Pursue(Motor, Feet, Target.Position, ClimbAngle);
    }
}
