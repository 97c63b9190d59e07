namespace Undermaw;

public partial class Character_Hand
{
    private const float FastestRandomAcceleration = 1.5f;

    /// <summary>Where bullets and muzzle effects start. For a melee weapon its scale z is the reach.</summary>
    public required SceneObject bulletFirePosition;

    public SceneObject? bulletPrefab;
    public SceneObject? bulletParentTransform;
    public SceneObject? bulletFireFXPrefab;
    public SceneObject? currentBulletFireFx;

    /// <summary>The muzzle effect follows the hand.</summary>
    public bool fireFXAttribution = true;

    public bool fireFXRotation = true;
    public AudioClip? fireClip;

    /// <summary>Sounds by attack index, in place of <see cref="fireClip"/>.</summary>
    public AudioClip[] fireClips = [];

    /// <summary>Degrees added to every bullet's angle.</summary>
    public float attackOffset;

    /// <summary>Bullets for each shot spent.</summary>
    public int numberOfCashShots = 1;

    public bool divideDamageByCashShots = true;

    /// <summary>The side of the square over which the bullets' starting points scatter.</summary>
    public float cashShotsRadius;

    /// <summary>After each bullet, or after a melee check with no bullet.</summary>
    public Action<Character_Hand, float, Bullet?>? onFireDelegate;

    public Action<Character_Hand, float, Bullet>? onCreateBulletDelegate;

    /// <summary>After <see cref="onCreateBulletDelegate"/>, for those who must see the finished bullet.</summary>
    public Action<Bullet>? checkBulletDelegate;

    public virtual SceneObject? GetBulletPrefab() => bulletPrefab;

    public virtual AudioClip? GetFireClip() => fireClip;

    /// <summary>Delivers an attack, or in its place the skill that waits for this moment of the clip.</summary>
    public void _Fire(int attackIdx, float knockBackMultiflyer)
    {
        if (connectedData is not { } data)
            return;
        if (useSkill)
        {
            skillDelegate?.Invoke();
            return;
        }
        if (IsEmpty)
        {
            Reload(false);
            return;
        }

        SoundManager.PlayFX(attackIdx < fireClips.Length ? fireClips[attackIdx] : GetFireClip());
        ShowMuzzleEffect();
        if (data.attackType == WeaponAttackType.MELEE)
        {
            _CheckCollision(attackIdx, knockBackMultiflyer);
            onFireDelegate?.Invoke(this, angle, null);
        }
        else
            FireVolley(data);
        SpendShot(data);
    }

    public virtual Bullet? _FireBullet(float damage, float fromSpeed, float toSpeed, float angle)
    {
        var prefab = GetBulletPrefab();
        if (prefab == null || connectedData is not { } data)
            return null;
        var error = Spread.Within(data.attackError) * SpreadFactor();
        var from = LaunchPoint(DrawMuzzlePoint());
        if (Scene.Spawn(prefab, from, 0, bulletParentTransform).Get<Bullet>() is not { } bullet)
            return null;

        var isCharged = GetInputType() == WeaponInputType.CHARGE;
        var force = isCharged ? ChargeFactor : 1;
        bullet.SetAngle(angle + error + attackOffset);
        bullet.damage = damage * force;
        bullet.attackFromType = Creature.HitData.AttackFromType.FROM_WEAPON;
        bullet.SetSpeeds(fromSpeed * force, toSpeed * force);
        if (data.allowRandomAccSpeed)
            bullet.accScale = Rng.Range(1, FastestRandomAcceleration);
        bullet.chargePowerRate = isCharged ? chargeAttackRatio : 1;
        bullet.connectedHand = this;
        Enlist(bullet);
        (bullet as Bullet_HomingMissile).OrNull()?.HeadStraightOn();

        onCreateBulletDelegate?.Invoke(this, angle, bullet);
        checkBulletDelegate?.Invoke(bullet);
        return bullet;
    }

    /// <summary>Makes a bullet fight on this hand's side, in its owner's name.</summary>
    public void Enlist(Bullet bullet) => bullet.TakeSide(owner, targetEnemyTag, targetEnemyLayerMask);

    /// <summary>Sends out a swing as a bullet: it has the weapon's damage and grows with its reach.</summary>
    public Bullet ThrowSwing(Bullet template, Vector2 from, float angle)
    {
        var bullet = Scene.Spawn(template, from, 0);
        Enlist(bullet);
        bullet.SetAngle(angle);
        bullet.damage = GetDamage();
        bullet.overridedHitType = Creature.HitType.MELEE;
        bullet.attackFromType = Creature.HitData.AttackFromType.FROM_WEAPON;
        bullet.SceneObject.LocalScale *= ReachFactor;
        return bullet;
    }

    private void ShowMuzzleEffect()
    {
        if (currentBulletFireFx != null || bulletFireFXPrefab == null)
            return;
        var parent = fireFXAttribution ? SceneObject : null;
        currentBulletFireFx = Scene.Spawn(
            bulletFireFXPrefab,
            bulletFirePosition.Position,
            SceneObject.Rotation,
            parent
        );
        if (!fireFXRotation)
            currentBulletFireFx.LocalRotation = 0;
    }

    private void FireVolley(MyWeaponData data)
    {
        var aim = angle_AttackPos ? Utility2D.GetAngle(attackPosition, Position) : SceneObject.Rotation;
        for (var shot = 0; shot < numberOfCashShots; shot++)
        {
            var damage = DrawDamage() / (divideDamageByCashShots ? numberOfCashShots : 1);
            var (fromSpeed, toSpeed) = DrawSpeeds(data);
            var bullet = _FireBullet(damage, fromSpeed, toSpeed, aim);
            onFireDelegate?.Invoke(this, aim, bullet);
        }
    }

    private static (float From, float To) DrawSpeeds(MyWeaponData data)
    {
        if (data.ammoSpeedType == MyWeaponData.AmmoType.ACCELERATION)
            return (data.ammoSpeedFrom, data.ammoSpeedTo);
        var isRandom = data.ammoSpeedType == MyWeaponData.AmmoType.RANDOM_SPEED;
        var speed = isRandom ? Rng.Range(data.ammoSpeedFrom, data.ammoSpeedTo) : data.ammoSpeed;
        return (speed, speed);
    }

    /// <summary>Precision narrows the spread, and at 100 removes it; a lack of it never widens it.</summary>
    protected float SpreadFactor() => owner == null ? 1 : 1 - Maths.Clamp01(owner.status.precision / 100f);

    /// <summary>
    /// Where a shot sets out: from the muzzle, unless a foe stands pressed against the shooter, between his shoulder
    /// and the muzzle, where it sets out from the foe's side rather than appearing past him.
    /// </summary>
    private Vector2 LaunchPoint(Vector2 muzzle) =>
        Physics.Linecast(Position, muzzle, targetEnemyLayerMask) is { } pressed ? pressed.Point : muzzle;

    private Vector2 DrawMuzzlePoint() =>
        cashShotsRadius == 0
            ? bulletFirePosition.Position
            : bulletFirePosition.Position + new Vector2(Spread.Within(cashShotsRadius), Spread.Within(cashShotsRadius));
}
