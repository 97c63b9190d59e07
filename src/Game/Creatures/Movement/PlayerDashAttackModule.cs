namespace Undermaw;

/// <summary>
/// Makes a dash strike with the melee weapon in hand, or tackle and bounce off what it meets. It also gives the
/// dasher a moment of invincibility, where equipment asks for that.
/// </summary>
public sealed class PlayerDashAttackModule : BasicModule
{
    private const float KnockbackSpeed = 3;
    private const float HitFxTilt = 10;

    private const float TackleRadius = 2.1f;
    private const float TackleHeight = 0.5f;
    private const float TackleThrowShare = 0.5f;
    private const float TackleReboundShare = 0.25f;
    private const float TackleHopSpeed = 15;
    private const float TackleShakeTime = 0.15f;
    private const float TackleShakePower = 0.15f;

    /// <summary>The invincibility's length for one request, two and so on: each adds less than the last.</summary>
    private static readonly float[] InvincibilityFactors = [1, 1.5f, 1.75f, 2, 2.2f];

    /// <summary>The weapon whose damage the dash deals.</summary>
    public Character_Hand? hand;

    /// <summary>The share of the weapon's damage.</summary>
    public float damageRate = 0.5f;

    // The reach of a weapon that has no point of attack of its own.
    public float attackRadius = 2;
    public Vector2 attackOffset;

    public LayerMask targetEnemyLayerMask;
    public string targetEnemyTag = "";

    /// <summary>Requests that the dash be a tackle.</summary>
    public int isTackle;

    /// <summary>Requests that the dash begin with a moment of invincibility.</summary>
    public int enableDashInvincibleCount;
    public float invincibleDashTargetTime = 0.2f;

    public SceneObject? hitFX;
    public SceneObject? tackleBeginFxPrefab;
    public AudioClip? tackleBeginClip;
    public AudioClip? tackleHitClip;

    public Action<Creature>? onDashAttackTarget;

    /// <summary>Raised once in each frame in which the dash lands a hit.</summary>
    public Action? onSuccessDashAttack;

    private readonly List<SceneObject> triggeredList = [];
    private readonly List<Collider> inReach = [];
    private Creature _creature = null!;
    private float invincibleDashTimer;

    public bool isInvincibleActivated { get; private set; }

    private bool IsTackle => isTackle > 0;
    private Vector2 TackleCenter => Position + Vector2.Up * TackleHeight;
    private Vector2 DashDirection => controller.dashStartVelocity.Normalized();

    private float InvincibilityLength =>
        enableDashInvincibleCount < 1
            ? 0
            : invincibleDashTargetTime
                * InvincibilityFactors[Math.Min(enableDashInvincibleCount, InvincibilityFactors.Length) - 1];

    public override void OnAwake(CharacterController2D controller)
    {
        base.OnAwake(controller);
        _creature = Require<Creature>();
        controller.dashDelegate += OnDash;
    }

    public override void OnUpdate()
    {
        UpdateInvincibility();
        if (controller.isDashing && hand != null && CanStrikeWith(hand) && Sweep(hand))
            Succeed();
    }

    public void BeginDashInvincible()
    {
        if (enableDashInvincibleCount == 0 || isInvincibleActivated)
            return;
        isInvincibleActivated = true;
        invincibleDashTimer = 0;
        _creature.hitOnlyInvincible = 1;
    }

    public void EndDashInvincible()
    {
        if (!isInvincibleActivated)
            return;
        isInvincibleActivated = false;
        _creature.hitOnlyInvincible = 0;
    }

    private void OnDash()
    {
        triggeredList.Clear();
        EndDashInvincible();
        BeginDashInvincible();
        if (!IsTackle)
            return;

        if (tackleBeginFxPrefab != null)
            Scene.Spawn(tackleBeginFxPrefab, TackleCenter, Utility2D.GetAngleFromVector(controller.dashStartVelocity));
        SoundManager.PlayFX(tackleBeginClip);
    }

    private void UpdateInvincibility()
    {
        if (!isInvincibleActivated)
            return;
        invincibleDashTimer += Clock.Delta;
        if (invincibleDashTimer >= InvincibilityLength)
            EndDashInvincible();
    }

    private static bool CanStrikeWith(Character_Hand weapon) =>
        weapon.connectedData?.attackType == WeaponAttackType.MELEE && weapon.preventDashAttack <= 0;

    /// <summary>Strikes everything in reach that this dash has not yet met.</summary>
    /// <returns>Whether the last creature struck took the hit.</returns>
    private bool Sweep(Character_Hand weapon)
    {
        var (center, radius) = Reach(weapon);
        var landed = false;
        foreach (var collider in Physics.OverlapCircle(center, radius, targetEnemyLayerMask, inReach))
        {
            var other = collider.SceneObject;
            if (other.Tag != targetEnemyTag || triggeredList.Contains(other))
                continue;

            triggeredList.Add(other);
            var target = other.Get<Creature>();
            if (target != null && !target.isDie)
                landed = Strike(target, weapon);
            if (hitFX != null)
                Scene.Spawn(hitFX, center, weapon.SceneObject.Rotation + Rng.Cosmetic.Range(-HitFxTilt, HitFxTilt));
        }
        return landed;
    }

    private (Vector2 Center, float Radius) Reach(Character_Hand weapon)
    {
        if (IsTackle)
            return (TackleCenter, TackleRadius);

        var point = weapon.bulletFirePosition;
        return point != null
            ? (point.Position, point.ScaleZ * (1 + weapon.AdditionalAttackRadius / 100))
            : (Position + attackOffset * new Vector2(SceneObject.LocalScale.X, 1), attackRadius);
    }

    private bool Strike(Creature target, Character_Hand weapon)
    {
        var landed = target.Hit(
            weapon.owner,
            weapon.GetDamage(_creature, weapon) * damageRate,
            controller.velocity.Normalized() * KnockbackSpeed,
            target.Position,
            fromType: Creature.HitData.AttackFromType.FROM_DASH
        );
        if (landed && IsTackle)
            target
                ._controller2D.OrNull()
                ?.AddForce(DashDirection * controller.DashSpeed * TackleThrowShare, ForceMode.Impulse);
        onDashAttackTarget?.Invoke(target);
        return landed;
    }

    private void Succeed()
    {
        if (IsTackle)
            Rebound();
        onSuccessDashAttack?.Invoke();
    }

    private void Rebound()
    {
        controller.StopDash();
        var back = -DashDirection.X * controller.DashSpeed * TackleReboundShare;
        controller.velocity = controller.realVelocity = new Vector2(back, TackleHopSpeed);
        GameCamera.Shake(TackleShakeTime, TackleShakePower);
        SoundManager.PlayFX(tackleHitClip);
    }
}
