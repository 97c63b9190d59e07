namespace Undermaw;

/// <summary>A released charge is followed by a stream of 3 to 10 little shots, more the longer it was held.</summary>
public sealed class Character_Hand_WaterBalloon : Character_Hand
{
    private const int ShortestStream = 3;
    private const float WeakestStream = 0.3f;

    public SceneObject? continuousFireFX;
    public float continuousFireTime = 0.01f;
    public float continuousFireTimer;
    public int continuousFireCounter;
    public int continuousFireCount;
    public int continuousFireCount_MAX = 10;
    public float conChargeRatio;
    public bool isContinuousFire;

    public override Bullet? _FireBullet(float damage, float fromSpeed, float toSpeed, float angle)
    {
        if (!isContinuousFire)
        {
            conChargeRatio = chargeAttackRatio;
            var share = Maths.Clamp01(chargeAttackRatio) * (continuousFireCount_MAX - ShortestStream);
            continuousFireCount = (int)MathF.Round(share + ShortestStream, MidpointRounding.ToEven);
            isContinuousFire = true;
        }
        return base._FireBullet(damage, fromSpeed, toSpeed, angle);
    }

    protected override void Tick()
    {
        if (connectedData is not { } data)
            return;
        base.Tick();
        continuousFireFX.OrNull()?.SetActive(isContinuousFire);
        if (!isContinuousFire)
            return;
        continuousFireTimer += Clock.Delta;
        if (continuousFireTimer < continuousFireTime)
            return;
        continuousFireTimer = 0;
        var aim = angle_AttackPos ? Utility2D.GetAngle(attackPosition, Position) : SceneObject.Rotation;
        var damage = DrawDamage() / (divideDamageByCashShots ? numberOfCashShots : 1);
        var bullet = FireStreamShot(damage, data.ammoSpeed, aim);
        onFireDelegate?.Invoke(this, aim, bullet);
        if (++continuousFireCounter < continuousFireCount)
            return;
        continuousFireCounter = 0;
        isContinuousFire = false;
    }

    /// <summary>
    /// A shot of the stream: it spends no ammunition and is not linked to the hand, so the hand's own hooks on a
    /// bullet's hits do not follow it. The weapon's input is always a charge, so it always has an owner and a side.
    /// </summary>
    private Bullet? FireStreamShot(float damage, float speed, float aim)
    {
        var prefab = GetBulletPrefab();
        if (prefab == null || connectedData is not { } data)
            return null;
        if (Scene.Spawn(prefab, bulletFirePosition.Position, 0).Get<Bullet>() is not { } bullet)
            return null;
        var force = Maths.Clamp(conChargeRatio, WeakestStream, 1);
        bullet.SetAngle(aim + Spread.Within(data.attackError) + attackOffset);
        bullet.damage = damage * force;
        bullet.attackFromType = Creature.HitData.AttackFromType.FROM_WEAPON;
        bullet.speed = speed * force;
        bullet.destroyClip = null;
        Enlist(bullet);
        onCreateBulletDelegate?.Invoke(this, aim, bullet);
        return bullet;
    }
}
