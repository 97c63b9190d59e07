/*
 * The firing flag in the animator ties the parts together. OnCognition aims and raises the flag
 * when the target is in range, the animation answers by calling FireBullets, and the Burst
 * sequence shoots until the magazine is empty. Burst then marks the turret as reloading and lowers
 * the flag, and OnCognition counts the reload and refills the magazine. A stun ends the burst
 * early without starting a reload.
 */
namespace Undermaw;

/// <summary>
/// A turret fixed to the ruins that fires bursts at anyone in range, then reloads: either a gun whose barrel turns to
/// follow its target, or a launcher of missiles fired level towards the target's side.
/// </summary>
[NeedsAnimationEvents(nameof(FireBullets))]
public sealed class EnemyAI_SentryGun : EnemyAI_Basic
{
    private const string FiringFlag = "IsAttacking";
    private const float MissileJitter = 0.3f;
    private const float Level = 90;

    public enum TurretType
    {
        NORMAL = 0,
        MISSILE = 1,
    }

    public TurretType turretType;
    public SceneObject? head;
    public SceneObject? bulletFirePos;
    public RandomTimer actionTimer = new(0.3f);
    public float attackRange = 6;
    public float attackTime = 0.3f;
    /// <summary>
    /// Full width of the spread in degrees: 5 gives shots up to 2.5 to either side.
    /// </summary>
    public float error = 5;
    public int maxBulletCount = 5;
    public float reloadTime = 1;
    public float moveAngleSpeed = 600;
    public bool moveAngleWhileAttacking;
    public float attackingMoveAngleSpeed = 20;
    public Bullet? bulletPrefab;
    public AudioClip? attackClip;

    [Transient]
    public int bulletCount;

    [Transient]
    public float reloadTimer;

    [Transient]
    public bool isReloading;

    private Sequence? attacking;

    protected override void Created()
    {
        base.Created();
        bulletCount = maxBulletCount;
    }

    protected override void OnCognition()
    {
        // Read once, so that aiming and the decision to fire agree within a frame even though the
        // flag may be raised below.
        var firing = Animator.GetBool(FiringFlag);
        if (!firing)
        {
            TurnHead(moveAngleSpeed);
            // The sign is reversed on purpose for the launch angle in CreateBullets. A target to
            // the right gives direction -1, and -1 * 90 is -90, which points right; a target to
            // the left gives 90.
            ChangeDirection(-(Target.Position.X - Position.X));
        }
        else if (moveAngleWhileAttacking)
            TurnHead(attackingMoveAngleSpeed);

        // The action timer runs only when the turret is neither reloading nor firing. It is
        // advanced before the range is tested, so its period is spent even if the target is too
        // far away.
        if (isReloading)
        {
            reloadTimer += Clock.Delta;
            if (reloadTimer >= reloadTime)
            {
                reloadTimer = 0;
                isReloading = false;
                bulletCount = maxBulletCount;
            }
        }
        else if (!firing && actionTimer.Update(Clock.Delta) && TargetDistance < attackRange)
            Animator.SetBool(FiringFlag, true);
    }

    protected override void BeginStun()
    {
        base.BeginStun();
        // Stopping the sequence skips its closing lines, so the flag must be lowered here or the
        // turret would count as firing and not start another burst.
        Animator.SetBool(FiringFlag, false);
        // The magazine keeps what it had left: the next burst fires that, and then reloads.
        attacking?.Stop();
        attacking = null;
    }

    public void FireBullets() => attacking = Run(Burst());

    /// <summary>Turns the barrel towards the target's centre the shorter way round, by at most the rate for this frame.</summary>
    private void TurnHead(float rate)
    {
        if (turretType != TurretType.NORMAL || head == null)
            return;
        var wanted = Utility2D.GetAngle(Target.CenterPosition, head.Position);
        var step = rate * Clock.Delta;
        var difference = Maths.DeltaAngle(head.Rotation, wanted);
        // Snapping to the wanted angle within the last step keeps the barrel from swinging past
        // it. At rate 600 and a 0.02 second frame the step is 12, so a difference of 20 takes two
        // frames: 12, then the remaining 8.
        head.Rotation = MathF.Abs(difference) <= step ? wanted : head.Rotation + MathF.Sign(difference) * step;
    }

    private IEnumerable<Wait> Burst()
    {
        // The count is tested after the shot, so a burst fires at least once. Five bullets at 0.3
        // seconds each take at least 1.5 seconds.
        while (true)
        {
            CreateBullets();
            yield return Wait.Seconds(attackTime);
            bulletCount--;
            if (bulletCount <= 0)
                break;
            yield return Wait.Frame;
        }
        isReloading = true;
        Animator.SetBool(FiringFlag, false);
        attacking = null;
    }

    private void CreateBullets()
    {
        var spread = Rng.Range(-error / 2, error / 2);
        var jitter =
            turretType == TurretType.MISSILE
                ? new Vector2(Rng.Range(-MissileJitter, MissileJitter), Rng.Range(-MissileJitter, MissileJitter))
                : Vector2.Zero;
        if (bulletPrefab != null)
        {
            var muzzle = (bulletFirePos != null ? bulletFirePos.Position : Position) + jitter;
            var bullet = Scene.Spawn(bulletPrefab, muzzle, 0);
            bullet.TakeSide(Creature, Tags.Player, GameLayers.Player);
            bullet.explodeFoeLayer = GameLayers.Player | GameLayers.Prop;
            // The fraction is dropped, not rounded: an offense of 7.8 deals 7.
            bullet.damage = MathF.Truncate(Creature.status.offense);
            if (turretType == TurretType.MISSILE)
            {
                bullet.SetAngle(spread + GetDirection() * Level);
                if (bullet is Bullet_HomingMissile missile)
                    missile.homingTarget = CognizedTarget;
            }
            else
                bullet.SetAngle(spread + (head != null ? head.Rotation : 0));
        }
        SoundManager.PlayFX(attackClip);
    }
}
