/*
 * Runs in stages from Tick once Move has set isMove: Creep goes in short starts and stops until
 * moveDelayEndTimer is full, then Charge speeds up toward stopPos and destroys the object there.
 * isDelay marks a pause in the creep, and also the held frame before the charge. Only the charge
 * compares the position with stopPos.
 */
namespace Undermaw;

/// <summary>
/// A wall of spikes from floor to ceiling that creeps along in jerks for two seconds, then charges across the hall and
/// shatters where she told it to stop.
/// </summary>
public sealed class VividSpikePillar : Component
{
    private const float CreepShake = 0.02f;
    private const float StopShake = 0.3f;
    private const float StopShakePower = 0.5f;

    public float moveSpeed = 2;
    public float moveSpeed_Max = 10;
    public float dealyedMoveSpeed = 1;
    public float currentMoveSpeed;
    public Timer moveDelayEndTimer = new(2, resetOnTime: false, activeOnce: false);
    public float moveDelayTime_Min = 0.1f;
    public float moveDelayTime_Max = 0.4f;
    public float moveDelayTime_Final = 0.5f;
    public SceneObject? pillarObject_Top;
    public SceneObject? pillarObject_Bottom;
    public SceneObject? destroyFxPrefab;
    public AudioClip? createClip;
    public AudioClip? impactClip;
    public Timer moveDelayTimer = new(0);
    public int moveDir = 1;
    public bool isMove;
    public bool isDelay;
    public float stopPos;

    private bool charging;

    /// <summary>Sets it going, rightwards for 1 and leftwards otherwise, to stop at <paramref name="stopPos"/>.</summary>
    public void Move(int dir, float stopPos)
    {
        // A call while it is under way is ignored, so neither direction nor stop can change
        // midway.
        if (isMove)
            return;
        isMove = true;
        moveDir = dir;
        // The timer is built with a length of 0, so it gets its first random length before Creep
        // uses it.
        moveDelayTimer.time = Rng.Range(moveDelayTime_Min, moveDelayTime_Max);
        this.stopPos = stopPos;
    }

    protected override void Created() => SoundManager.PlayFX(createClip);

    protected override void Tick()
    {
        if (!isMove)
            return;
        var direction = moveDir == 1 ? 1 : -1;
        if (!moveDelayEndTimer.Check())
        {
            Creep(direction);
            return;
        }
        if (!charging)
        {
            // The creeping is over: one held frame, then the charge from its starting speed.
            if (!isDelay)
            {
                moveDelayTimer.time = moveDelayTime_Final;
                isDelay = true;
                return;
            }
            // When the creep ends during a pause, isDelay is already true, so the charge starts
            // without the held frame.
            isDelay = false;
            currentMoveSpeed = moveSpeed;
            charging = true;
        }
        Charge(direction);
    }

    private void Creep(int direction)
    {
        moveDelayEndTimer.AddTimer(Clock.Delta);
        // Each interval, 0.1 to 0.4 seconds by default, flips between moving and pausing; isDelay
        // starts false, so the first one moves.
        if (moveDelayTimer.Update(Clock.Delta))
        {
            moveDelayTimer.time = Rng.Range(moveDelayTime_Min, moveDelayTime_Max);
            isDelay = !isDelay;
        }
        if (isDelay)
            return;
        Position += new Vector2(dealyedMoveSpeed * direction * Clock.Delta, 0);
        GameCamera.Shake(moveDelayTimer.time, CreepShake);
    }

    private void Charge(int direction)
    {
        // The step grows with the speed itself: by default the acceleration is 4 units per second
        // squared at speed 2 and 10 at speed 8, so the climb from 2 to 10 takes about 1.1 seconds.
        currentMoveSpeed = Maths.MoveTowards(
            currentMoveSpeed,
            moveSpeed_Max,
            (currentMoveSpeed + moveSpeed) * Clock.Delta
        );
        Position += new Vector2(currentMoveSpeed * direction * Clock.Delta, 0);
        var passed = direction == 1 ? Position.X >= stopPos : Position.X <= stopPos;
        if (!passed)
            return;
        // A frame's step can overshoot, so it is put back exactly on the stop.
        Position = new Vector2(stopPos, Position.Y);
        isMove = false;
        GameCamera.Shake(StopShake, StopShakePower);
        if (destroyFxPrefab != null)
        {
            foreach (var end in (SceneObject?[])[pillarObject_Top, pillarObject_Bottom])
            {
                if (end != null)
                    Scene.Spawn(destroyFxPrefab, end.Position, end.Rotation);
            }
        }
        SoundManager.PlayFX(impactClip);
        SceneObject.Destroy();
    }
}
