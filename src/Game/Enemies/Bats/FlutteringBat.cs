namespace Undermaw;

/// <summary>A bat that flutters about between attacks, changing course every second or so.</summary>
public abstract class FlutteringBat : EnemyAI_Basic
{
    private const float ShortestCourse = 0.5f;
    private const float LongestCourse = 1.2f;

    public bool canAttack = true;

    /// <summary>Seconds between attacks.</summary>
    public float actionTime = 2.5f;

    private float actionTimer;
    private float moveTime;
    private float moveTimer;

    /// <summary>An attack is under way.</summary>
    protected bool IsActing { get; set; }

    /// <summary>Flutters at random, or towards a target that is farther away than the leash.</summary>
    protected void Flutter(float leash = float.PositiveInfinity)
    {
        if (!Cadence.IsDue(ref moveTimer, moveTime))
            return;

        MoveDir(CognizedTarget != null && TargetDistance > leash ? Target.Position - Position : Dice.InSquare());
        moveTime = Rng.Range(ShortestCourse, LongestCourse);
    }

    /// <summary>
    /// Counts towards the next attack, and stops for it once it is due and the target is in range. A bat beyond the
    /// edge of the picture holds its fire: its shots would land before they could be seen.
    /// </summary>
    protected bool TryBeginAction(float range = float.PositiveInfinity)
    {
        if (
            IsActing
            || !canAttack
            || !Cadence.IsReady(ref actionTimer, actionTime)
            || TargetDistance > range
            || !IsInView
        )
            return false;

        Stop();
        IsActing = true;
        actionTimer = 0;
        return true;
    }

    protected override void OnDie(Creature? hitter, string hitterName)
    {
        base.OnDie(hitter, hitterName);
        FallFromTheAir();
    }
}
