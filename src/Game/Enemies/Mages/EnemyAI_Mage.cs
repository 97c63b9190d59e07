namespace Undermaw;

/// <summary>
/// What the three mages share: none of them walks, each looks left and right at uneven moments while it waits, and
/// each casts on its first engaged frame because its count starts full.
/// </summary>
public abstract class EnemyAI_Mage : EnemyAI_Basic
{
    private const float ShortestTurn = 0.5f;
    private const float LongestTurn = 2;

    public float actionInterval = 2;

    /// <summary>Where the fire mage's orb appears, from the mage and not mirrored.</summary>
    public Vector2 attackPosition = new(0, 0.6f);

    public float changeDirTime = 2;

    protected float actionTimer;
    protected bool isAttacking;

    private float changeDirTimer;
    private float availchangeDirTime = 2;

    protected override void Created()
    {
        base.Created();
        availchangeDirTime = DrawTurnTime();
    }

    protected override void Started()
    {
        isAttacking = false;
        actionTimer = actionInterval;
    }

    protected override void OnIdle()
    {
        base.OnIdle();
        changeDirTimer += Clock.Delta;
        if (changeDirTimer < availchangeDirTime)
            return;
        availchangeDirTime = DrawTurnTime();
        changeDirTimer = 0;
        TurnAround();
    }

    protected override void BeginStun()
    {
        base.BeginStun();
        isAttacking = false;
    }

    private float DrawTurnTime() => Rng.Range(changeDirTime * ShortestTurn, changeDirTime * LongestTurn);
}
