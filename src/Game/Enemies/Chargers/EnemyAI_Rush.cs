/*
 * Runs as a state machine stepped by OnCognition: Idle chases, RushReady winds up, Rush runs and
 * tramples, and RushEnd recovers. Each state's method decides when to move on, mostly by its own
 * timer. BeginRush and EndRush must stay paired, because one adds the speed bonus that the other
 * takes away. A stun breaks the cycle and returns it to Idle, while OnHit halves frontal blows in
 * whatever state it is.
 */
namespace Undermaw;

/// <summary>A shield-bearer that barks, winds up and rushes to and fro. Its shield halves blows from the front.</summary>
public class EnemyAI_Rush : EnemyAI_Basic
{
    private const float WalkAcceleration = 80;
    private const float RushAcceleration = 35;
    private const float RushSpeedBonus = 400;
    private const float RunUpSeconds = 0.7f;
    private const float BlockedShare = 0.5f;

    public required SceneObject chargedAttackFX;
    public AudioClip? barkClip;
    public AudioClip? blockClip;
    public Vector2 rushOffset;
    public float rushRadius = 1;

    /// <summary>A target beyond this gets no respite between rushes.</summary>
    public float attackRange = 10;
    public float actionInterval = 2;

    // The lengths of the wind-up, the rush and the recovery.
    public Timer rushStartTimer = new(1.5f);
    public Timer rushEndTimer = new(3.5f);
    public Timer rushToIdleTimer = new(1);

    // How often it turns to its target in the wind-up and in the rush, strikes the same victim, and kicks up dust.
    public Timer changeDirTimer = new(1.25f);
    public Timer changeDirDuringRushTimer = new(0.5f);
    public Timer resetAttackedTimer = new(1);
    public Timer chargedAttackFXTimer = new(0.15f);

    private readonly HashSet<Creature> attacked = [];
    private EState animationState;
    private float actionTimer;
    private float rushingValue;

    public enum EState
    {
        Idle,
        RushReady,
        Rush,
        RushEnd,
    }

    /// <summary>
    /// Show passes these to the animator as plain numbers, 0 to 3, so their order has to match what
    /// the animator's RushState expects.
    /// </summary>
    private enum Pose
    {
        Walking,
        WindingUp,
        RunningUp,
        Rushing,
    }

    protected virtual void Action()
    {
        // With a range of 10, a target at 6 restarts the timer, and Chase must count 2 seconds
        // again after the recovery. A target at 12 leaves it full, so the next Chase barks
        // straight away.
        if (TargetDistance < attackRange)
            actionTimer = 0;
    }

    protected override void Created()
    {
        base.Created();
        SetAcceleration(WalkAcceleration);
    }

    protected override void OnCognition()
    {
        switch (animationState)
        {
            case EState.Idle:
                Chase();
                break;
            case EState.RushReady:
                WindUp();
                break;
            case EState.Rush:
                Rush();
                break;
            case EState.RushEnd:
                Recover();
                break;
        }
    }

    protected override void OnHit(Creature? hitter, Creature.HitData hit)
    {
        base.OnHit(hitter, hit);
        // A blow that travels the way the bearer faces comes from behind and counts in full.
        // Facing right and struck by one travelling left, it takes 5 damage in place of 10.
        if (Maths.Sign(hit.attVelocity.X) == GetDirection())
            return;

        hit.damage *= BlockedShare;
        SoundManager.PlayFX(blockClip);
    }

    protected override void BeginStun()
    {
        base.BeginStun();
        // Only the Rush state carries the speed bonus, so only then may it be taken off. EndRush
        // leaves the state at RushEnd, which is why Idle is set after it.
        if (animationState == EState.Rush)
            EndRush();
        animationState = EState.Idle;
    }

    private void Chase()
    {
        Show(Pose.Walking);
        ChaseOnFoot();
        if (!Cadence.IsReady(ref actionTimer, actionInterval))
            return;

        Stop();
        Action();
        SoundManager.PlayFX(barkClip);
        animationState = EState.RushReady;
    }

    private void WindUp()
    {
        Show(Pose.WindingUp);
        if (changeDirTimer.Update(Clock.Delta))
            FaceTarget();
        if (rushStartTimer.Update(Clock.Delta))
            BeginRush();
    }

    private void BeginRush()
    {
        animationState = EState.Rush;
        Motor.speedBonus += RushSpeedBonus;
        SetAcceleration(RushAcceleration);
        attacked.Clear();
        rushingValue = resetAttackedTimer.timer = 0;
    }

    private void Rush()
    {
        // For the first 0.7 seconds it is only gathering speed: it moves and turns, but Trample is
        // not called and nobody is hurt.
        var isUpToSpeed = Cadence.IsReady(ref rushingValue, RunUpSeconds);
        Show(isUpToSpeed ? Pose.Rushing : Pose.RunningUp);
        if (isUpToSpeed)
            Trample();
        if (resetAttackedTimer.Update(Clock.Delta))
            attacked.Clear();
        if (changeDirDuringRushTimer.Update(Clock.Delta))
            FaceTarget();
        WalkAhead();
        if (rushEndTimer.Update(Clock.Delta))
            EndRush();
    }

    private void Trample()
    {
        if (chargedAttackFXTimer.Update(Clock.Delta))
            Tells.LeaveTrace(chargedAttackFX, SceneObject);
        foreach (var victim in Strikes.Touching(Ahead(rushOffset), rushRadius, GameLayers.Player))
        {
            // Add returns false for a victim already in the set, so contact over many frames
            // counts as one blow until resetAttackedTimer empties the set. The living-hero test
            // comes first and keeps others out of it.
            if (Strikes.IsLivingHero(victim) && attacked.Add(victim))
                Creature.Ram(victim, Motor.velocity);
        }
    }

    private void EndRush()
    {
        animationState = EState.RushEnd;
        // Subtracting the same amount, instead of putting back a saved value, preserves changes
        // others made to the bonus during the rush.
        Motor.speedBonus -= RushSpeedBonus;
        SetAcceleration(WalkAcceleration);
    }

    private void Recover()
    {
        Show(Pose.Walking);
        Stop();
        if (rushToIdleTimer.Update(Clock.Delta))
            animationState = EState.Idle;
    }

    private void Show(Pose pose) => Animator.SetInt("RushState", (int)pose);
}
