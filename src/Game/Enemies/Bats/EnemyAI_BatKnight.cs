/*
 * An attack starts in OnCognition, which sets off the animation; its events then call
 * StingRotateStart, to turn the body towards the target, and Sting, to fix the direction and begin
 * the dash. From then on OnUpdate runs Dash every tick until the timer, a wall or a stun ends it
 * through EndAttack. The flags sting and stingRotate mark the two phases, and fluttering resumes
 * only once IsActing is off.
 */
namespace Undermaw;

/// <summary>An armoured bat that levels its sting at the target and dashes in a straight line until it meets a wall.</summary>
[NeedsAnimationEvents(nameof(StingRotateStart), nameof(Sting))]
public sealed class EnemyAI_BatKnight : FlutteringBat
{
    private const float DriftAcceleration = 6;
    private const float StingAcceleration = 100;
    private const float ReboundAcceleration = 40;
    private const float ReboundHop = 9;
    private const float StingRadius = 0.5f;
    private const float TurnSpeed = 720;

    public required SpriteRenderer spriteRenderer;
    public required SceneObject stingTaleFxPrefab;
    public AudioClip? hitWallClip;
    public float attackRange = 6;
    public float stingSpeedBonus = 550;
    public Timer stingTimer = new(1.5f);
    public Timer stingTaleFxTimer = new(0.05f);

    /// <summary>
    /// Creatures already struck in this attack. Dash may touch the same one tick after tick, but
    /// Add returns false for a repeat, so each is hurt once.
    /// </summary>
    private readonly HashSet<Creature> attacked = [];
    private Vector2 stingDir;
    private bool sting;
    private bool stingRotate;

    public void StingRotateStart() => stingRotate = true;

    public void Sting()
    {
        // Clears what a dash cut short by a wall or a stun left on the timer, so that this one
        // gets its full time.
        stingTimer.timer = 0;
        stingRotate = false;
        SetStinging(true);
        if (CognizedTarget != null)
            stingDir = Aim.ChestOf(Target) - Position;
    }

    protected override void OnUpdate()
    {
        if (sting)
            Dash();
        else if (!IsActing)
        {
            SetAcceleration(DriftAcceleration);
            Flutter(attackRange);
        }

        if (stingRotate && CognizedTarget != null)
            LevelSting();
    }

    protected override void OnCognition()
    {
        if (TryBeginAction(attackRange))
        {
            attacked.Clear();
            Animator.SetTrigger(AttackParameter);
        }
        if (!sting && !stingRotate)
            FaceTarget();
    }

    protected override void BeginStun()
    {
        base.BeginStun();
        EndAttack();
    }

    // The sting points down from the body.
    private void LevelSting() =>
        SceneObject.LocalRotation = Maths.MoveTowardsAngle(
            SceneObject.LocalRotation,
            Aim.Between(Position, Aim.ChestOf(Target)) + Aim.Down,
            TurnSpeed * Clock.Delta
        );

    private void Dash()
    {
        if (stingTaleFxTimer.Update(Clock.Delta))
            Tells.LeaveAfterImage(stingTaleFxPrefab, SceneObject, spriteRenderer);
        foreach (var victim in Strikes.Touching(Position, StingRadius, GameLayers.Player))
        {
            if (attacked.Add(victim))
                Creature.Strike(victim);
        }

        if (stingTimer.Update(Clock.Delta))
            EndAttack();
        else if (HasHitWall())
            Rebound();
        else
        {
            SetAcceleration(StingAcceleration);
            MoveDir(stingDir);
        }
    }

    private bool HasHitWall()
    {
        var contacts = Motor._controller.collisions;
        // Only a contact on a side that the dash heads for counts: with stingDir (3, -1), the
        // floor or a wall on the right stops it, but a ceiling does not.
        return (stingDir.Y > 0 && contacts.above)
            || (stingDir.Y < 0 && contacts.below)
            || (stingDir.X < 0 && contacts.left)
            || (stingDir.X > 0 && contacts.right);
    }

    private void Rebound()
    {
        EndAttack();
        SetAcceleration(ReboundAcceleration);
        if (stingDir.Y < 0 && Motor._controller.collisions.below)
            Motor.velocity = new Vector2(Maths.Sign(Motor.velocity.X), ReboundHop);
        SoundManager.PlayFX(hitWallClip);
    }

    private void EndAttack()
    {
        SetStinging(false);
        IsActing = stingRotate = false;
        SceneObject.LocalRotation = 0;
    }

    private void SetStinging(bool stinging)
    {
        // EndAttack also comes here from a stun with no dash under way. Without this check the
        // bonus would be taken off without having been added, leaving speedBonus 550 too low.
        if (sting == stinging)
            return;

        sting = stinging;
        Motor.speedBonus += stinging ? stingSpeedBonus : -stingSpeedBonus;
        Animator.SetBool("Sting", stinging);
    }
}
