/*
 * Takes a fragment through three states kept in flags: spinning until attackMoveTimer runs out,
 * turning to the target for 0.3 seconds, then flying at a fixed angle. Tick does the turning,
 * while the StartAttackMove routine moves the flags on and fires. Both read targetPos, which keeps
 * the target's last known place once the target is gone.
 */
namespace Undermaw;

/// <summary>
/// A fragment of a crow: it slows to a stop spinning, takes aim half a unit over its target's feet, and shoots through
/// it into the wall behind, where it ends.
/// </summary>
public sealed class Bullet_WitchCrowChild_VadevType : Bullet_HomingMissile_Vector
{
    private const float AimSeconds = 0.3f;
    private const float WallSearchLength = 200;
    private const float LookAcceleration = 3600;
    private static readonly Vector2 AimOffset = new(0, 0.5f);

    public float attackMoveTime = 1;
    public Timer attackMoveTimer = new(1);
    public float attackMoveSpeed = 20;
    public AudioClip? attackMoveActiveClip;
    public SceneObject? attackMoveFxPrefab;
    public float fragmentAngleSpeed = 360;

    [Transient]
    public SceneObject? target;

    [Transient]
    public Vector2 targetPos;

    private int rotateDir;
    private bool isLookTarget;
    private bool isShoot;
    private float lookSpeed;

    public bool isAttackMove { get; private set; }

    public void SetTarget(SceneObject? transform)
    {
        target = transform;
        if (transform != null)
            targetPos = transform.Position;
    }

    public void OnCollider() => _collider.OrNull()?.IsEnabled = true;

    protected override void Started()
    {
        attackMoveTimer.time = attackMoveTime * Rng.Range(0.5f, 1.25f);
        rotateDir = Rng.Range(0f, 1f) > 0.5f ? 1 : -1;
    }

    protected override void Tick()
    {
        if (target != null)
            targetPos = target.Position;
        // Until the attack two turns add up: the spin here, which runs away from zero, and the
        // drift further down. With the default speeds, a rotation of 10 and a rotateDir of -1 give
        // 360 - 20 = 340 degrees a second.
        if (!isAttackMove)
        {
            if (attackMoveTimer.Update(Clock.Delta))
                Run(StartAttackMove());
            else
                SceneObject.Rotation += fragmentAngleSpeed * Clock.Delta * (SceneObject.Rotation >= 0 ? 1 : -1);
        }
        if (isLookTarget)
        {
            var wanted = Utility2D.GetAngle(targetPos + AimOffset, Position);
            SceneObject.Rotation = Maths.MoveTowardsAngle(SceneObject.Rotation, wanted, lookSpeed * Clock.Delta);
            // The turn starts from standstill and speeds up, so the 0.3 seconds of aiming allow
            // about 3600 * 0.09 / 2 = 162 degrees.
            lookSpeed += LookAcceleration * Clock.Delta;
        }
        else if (!isShoot)
            SceneObject.Rotation += attackMoveSpeed * rotateDir * Clock.Delta;
        base.Tick();
    }

    private IEnumerable<Wait> StartAttackMove()
    {
        isAttackMove = isLookTarget = true;
        yield return Wait.Seconds(AimSeconds);
        isLookTarget = false;
        isShoot = true;
        var aimPoint = targetPos + AimOffset;
        var angle = Utility2D.GetAngle(aimPoint, Position);
        var along = Utility2D.GetVectorFromAngle(angle);
        // Cast from the aim point and not from the fragment, so ground between the two is passed
        // over and the end point lies beyond the target. With no ground within 200 units,
        // Initialize is skipped.
        if (Physics.Raycast(aimPoint, along, WallSearchLength, GameLayers.Ground) is { } wall)
            Initialize(wall.Point);
        applyRotation = true;
        SetAngle(angle);
        speed = attackMoveSpeed;
        _animator.OrNull()?.SetTrigger("Fire");
        SoundManager.PlayFX(attackMoveActiveClip);
        OnCollider();
        Activate();
        if (attackMoveFxPrefab != null)
            Scene.Spawn(attackMoveFxPrefab, Position, angle);
    }
}
