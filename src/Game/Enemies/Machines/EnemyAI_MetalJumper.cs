/*
 * Attacks are split between a per-frame hook that decides and animation events that act.
 * OnCognition draws an attack and sets its trigger; the jump, stomp, dust, shake and shots happen
 * when the animation raises the matching public methods. BeginAttackAnimation and
 * EndAttackAnimation bracket the attack through isAttacking, which holds back the attack timer and
 * lets the stomp land. A stun drops the flag too, so a stomp event that arrives afterwards strikes
 * nobody and the timer can run again.
 */
namespace Undermaw;

/// <summary>
/// A robot of the ruins that patrols its ledge, and in a fight stands still until it either leaps and stomps, shaking
/// the ground, or fires a spread of shots. It only moves while airborne, so a leap carries it the way it faced.
/// </summary>
[NeedsAnimationEvents(
    nameof(BeginAttackAnimation),
    nameof(DoJump),
    nameof(CheckCollision),
    nameof(ShakeCamera),
    nameof(MakeDust),
    nameof(FireBullet),
    nameof(EndAttackAnimation)
)]
public sealed class EnemyAI_MetalJumper : EnemyAI_Basic
{
    private const string RangeAttackTrigger = "RangeAttack";
    private const string WalkDirectionFloat = "MoveAnimationMultiflyer";
    private const float ShotSpeed = 7;
    private const float ShotDamageScale = 0.5f;
    private const int ShotScatterLow = -5;
    private const int ShotScatterHigh = 5;
    private const float ShakeTime = 0.5f;
    private const float ShakePower = 0.35f;

    /// <summary>Of three draws, one is a volley of shots and two are stomps.</summary>
    private const int AttackChoices = 3;

    public RandomTimer attackTimer = new(2.5f);
    public float attackRadius = 1;
    public Vector2 attackOffset;
    public SceneObject? bulletFirePos;
    public Bullet? bulletPrefab;
    public SceneObject? dustFxPrefab;
    public AudioClip? attackClip;
    public AudioClip? attackClip2;
    public AudioClip? rangeAttackClip;

    [Transient]
    public bool isAttacking;

    private SpriteRenderer? _spriteRenderer;

    protected override void Created()
    {
        base.Created();
        _spriteRenderer = Get<SpriteRenderer>();
    }

    protected override void LateTick()
    {
        var facing = GetDirection();
        if (_spriteRenderer != null)
            _spriteRenderer.flipX = facing == -1;
        Animator.SetFloat(WalkDirectionFloat, facing);
    }

    protected override void OnIdle()
    {
        base.OnIdle();
        Patrol();
    }

    protected override void OnCognition()
    {
        // The flag is tested first, so the timer stands still during an attack and the pause
        // before the next one is counted from the end event, not from the trigger.
        if (!isAttacking && attackTimer.Update(Clock.Delta))
        {
            Animator.SetTrigger(Rng.Range(0, AttackChoices) == 0 ? RangeAttackTrigger : AttackParameter);
            // This is the one turn made in a fight. The airborne branch below moves by facing, so
            // a leap heads for the side the target was on when the attack was drawn.
            FaceTarget();
        }
        if (Controller2D == null || Controller2D.IsGrounded)
            Stop();
        else
            MoveDir(new Vector2(GetDirection(), 0));
    }

    protected override void BeginStun()
    {
        base.BeginStun();
        // A stunned robot may never reach the end event, and with the flag left up the attack
        // timer would not advance again.
        isAttacking = false;
    }

    public void BeginAttackAnimation() => isAttacking = true;

    public void EndAttackAnimation() => isAttacking = false;

    public void DoJump()
    {
        Motor.Jump();
        SoundManager.PlayFX(attackClip2);
    }

    public void CheckCollision()
    {
        // After a stun has cleared the flag, a late event neither strikes nor plays the stomp
        // sound.
        if (!isAttacking)
            return;
        // The offset is written for facing right and mirrored by the facing: an X of 1.5 becomes
        // -1.5 when it faces left.
        var offset = attackOffset with { X = attackOffset.X * GetDirection() };
        foreach (var victim in Strikes.Victims(Position + offset, attackRadius, GameLayers.Player))
            victim.Hit(
                Creature,
                Creature.status.offense,
                Vector2.Zero,
                victim.Position,
                Creature.aName,
                ForceMode.Impulse,
                Creature.HitType.MELEE
            );
        SoundManager.PlayFX(attackClip);
    }

    public void ShakeCamera()
    {
        if (GameCamera.Exists)
            GameCamera.Instance.bobber.Bob(ShakeTime, ShakePower);
    }

    public void MakeDust()
    {
        if (dustFxPrefab != null)
            Scene.Spawn(dustFxPrefab, Position, 0);
    }

    public void FireBullet(float angle)
    {
        if (bulletPrefab != null)
        {
            var muzzle = bulletFirePos != null ? bulletFirePos.Position : Position;
            // The event supplies the angle and the scatter is added to it, so an angle of 90 lands
            // between 85 and 95.
            var bullet = Creature.Shoot(
                bulletPrefab,
                muzzle,
                angle + Rng.Range(ShotScatterLow, ShotScatterHigh),
                ShotDamageScale
            );
            bullet.fromSpeed = ShotSpeed;
            bullet.toSpeed = ShotSpeed;
            if (bullet is Bullet_HomingMissile missile)
                missile.homingTarget = CognizedTarget;
        }
        SoundManager.PlayFX(rangeAttackClip);
    }

    /// <summary>Walks the way it faces, turning at walls and ledges.</summary>
    private void Patrol()
    {
        var direction = GetDirection();
        // Something ahead or no footing in front each reverses the walk, and both together still
        // reverse it only once.
        if (Feet.frontCast() is not null || Feet.footCast() is null)
            direction = -direction;
        MoveDir(new Vector2(direction, 0));
    }
}
