/*
 * The weapon is picked once, on creation, when the base class calls ChooseWeapon. Idle, it ambles
 * at each actionInterval; with a target in mind, it sidesteps and shoots in the same tick, so it
 * can move while the trigger is held. Both states count on actionTimer, so time gathered in one
 * carries over to the other.
 */
namespace Undermaw;

/// <summary>A goblin with whatever weapon it could find, which sidesteps where it stands and shoots from there.</summary>
public sealed class EnemyAI_Goblin : ArmedEnemy
{
    private const float StrafeDistance = 2;

    public required MyWeaponData[] randomHandItem;

    /// <summary>How long the trigger is held.</summary>
    public float attackTime = 1;

    /// <summary>Seconds between sidesteps.</summary>
    public float moveTime = 2;

    private Vector2 moveTargetPosition;
    private float moveTimer;
    private float moved;

    private bool IsCornered => moved > StrafeDistance && Feet.footCast() is null && Feet.frontCast() is not null;

    protected override MyWeaponData ChooseWeapon() => Dice.Pick(randomHandItem);

    protected override void Started() => moveTargetPosition = Position;

    protected override void OnIdle()
    {
        base.OnIdle();
        if (Cadence.IsDue(ref actionTimer, actionInterval))
            Run(Amble());
    }

    protected override void OnCognition()
    {
        Strafe();
        ShootInBursts(attackTime);
    }

    private void Strafe()
    {
        if (Cadence.IsDue(ref moveTimer, moveTime))
            moveTargetPosition = Position + new Vector2(Dice.Side() * StrafeDistance, 0);
        else if (IsCornered)
            Stop();
        else
        {
            moved += Motor.moveSpeed * Clock.Delta;
            // Walking leaves the facing alone, because ShootInBursts turns the body to the target.
            MoveTo(moveTargetPosition, look: false);
        }
    }
}
