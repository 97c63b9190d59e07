/*
 * Move hands over the route, and each Tick steps toward movePoints[targetPoint] at delayedSpeed or
 * moveSpeed; on arrival ReachPoint chooses the next point and prepares its crawl and speed, or
 * finishes. isSpeedDelay says that crawls are still in play, isSpeedDelayTimer that one is running
 * now. With an empty route Tick returns early and isFinish stays unset; once isFinish is set, Tick
 * does nothing more.
 */
namespace Undermaw;

/// <summary>
/// A spinning blade of wound tape. Given a list of points it runs from one to the next; its first legs may start at a
/// crawl, dragging sparks, before it bites and speeds off.
/// </summary>
public sealed class VividSpinner : Component
{
    private const string SpinBool = "Spin";
    private const string CopyBool = "Copy";

    public List<Vector2> movePoints = [];
    public bool isMoving;
    public bool isFinish;
    public bool isSpeedDown;
    public bool isSpeedDelay;
    public bool isSpeedDelayTimer;
    public bool canDragFx;
    public float dragFxAngle;
    public int targetPoint;
    public float moveSpeed = 8;
    public float delayedSpeed = 0.5f;
    public float speedDelayTime = 0.5f;
    public float speedDelayTimer;
    public int speedDelayCounter;
    public SceneObject? DragFxPrefab;
    public AudioClip? CreateClip;
    public AudioClip? ImpactClip;

    private const float SpeedDownFactor = 0.75f;

    [Transient]
    public SceneObject? curDragFx;

    public Animator? _animator { get; private set; }
    public AutoRotater? _autoRotater { get; private set; }

    public bool IsFinish => isFinish;

    /// <summary>Runs through <paramref name="points"/> in order; with <paramref name="speedDown"/> each leg is a quarter slower than the last.</summary>
    public void Move(List<Vector2> points, float moveSpeed, bool speedDown)
    {
        // The list is kept by reference, so a later change to it by the caller changes the route.
        movePoints = points;
        targetPoint = 0;
        isMoving = true;
        this.moveSpeed = moveSpeed;
        isSpeedDown = speedDown;
    }

    /// <summary>Its first <paramref name="count"/> legs each start with <paramref name="delayTime"/> seconds at <paramref name="delaySpeed"/>.</summary>
    public void SetSpeedDelay(float delaySpeed, float delayTime, int count)
    {
        // Off for the first crawl; ReachPoint turns it on, so sparks come from the second delayed
        // leg onward.
        canDragFx = false;
        delayedSpeed = delaySpeed;
        speedDelayTime = delayTime;
        isSpeedDelay = isSpeedDelayTimer = true;
        speedDelayTimer = 0;
        speedDelayCounter = count;
    }

    public void Spin() => _animator.OrNull()?.SetBool(SpinBool, true);

    public void Spin_Copy()
    {
        if (_animator == null)
            return;
        _animator.SetBool(SpinBool, true);
        _animator.SetBool(CopyBool, true);
    }

    public void SetDragFxAngle(float angle) => dragFxAngle = angle;

    public void SetNextTargetPoint() => targetPoint++;

    protected override void Created()
    {
        _animator = Get<Animator>();
        _autoRotater = Get<AutoRotater>();
        SoundManager.PlayFX(CreateClip);
    }

    /// <summary>
    /// The sparks are a scene object of their own, spawned by Tick, so they are removed along with
    /// the blade.
    /// </summary>
    protected override void Destroyed() => DropDragFx();

    protected override void Tick()
    {
        if (!isMoving || isFinish || targetPoint >= movePoints.Count)
            return;
        if (isSpeedDelay && isSpeedDelayTimer)
        {
            speedDelayTimer += Clock.Delta;
            if (speedDelayTimer >= speedDelayTime)
                isSpeedDelayTimer = false;
        }
        float speed;
        if (isSpeedDelayTimer)
        {
            speed = delayedSpeed;
            if (curDragFx == null && canDragFx && DragFxPrefab != null)
                curDragFx = Scene.Spawn(DragFxPrefab, Position, dragFxAngle);
        }
        else
        {
            speed = moveSpeed;
            DropDragFx();
        }
        var point = movePoints[targetPoint];
        Position = Position.MovedTowards(point, speed * Clock.Delta);
        if (curDragFx != null)
            curDragFx.Position = Position;
        // Exact equality works because the step lands on the point when it is within reach; at
        // most one point is reached per frame.
        if (Position == point)
            ReachPoint();
    }

    private void ReachPoint()
    {
        SoundManager.PlayFX(ImpactClip);
        // Tested before the index advances, so targetPoint still names the last point after the
        // finish.
        if (targetPoint >= movePoints.Count - 1)
        {
            _animator.OrNull()?.SetBool(SpinBool, false);
            isFinish = true;
            DropDragFx();
            return;
        }
        SetNextTargetPoint();
        if (isSpeedDelay)
        {
            // With a count of 2, the first arrival leaves 1 and sets up a crawl for the second
            // leg; the second arrival leaves 0 and ends the delays.
            speedDelayCounter--;
            if (speedDelayCounter >= 1)
            {
                speedDelayTimer = 0;
                isSpeedDelayTimer = true;
                canDragFx = true;
            }
            else
                isSpeedDelay = false;
        }
        // A start at 8 gives legs at 8, 6 and 4.5; delayedSpeed is not reduced.
        if (isSpeedDown)
            moveSpeed *= SpeedDownFactor;
    }

    private void DropDragFx()
    {
        // Tick calls this on every full-speed frame, so finding nothing to drop is normal.
        if (curDragFx == null)
            return;
        curDragFx.Destroy();
        // Cleared so that the next crawl can spawn sparks again.
        curDragFx = null;
    }
}
