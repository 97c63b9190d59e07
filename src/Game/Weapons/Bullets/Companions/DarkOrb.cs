/*
 * Sheds bullets from a flying bullet on a repeating timer, and throws a last burst through that
 * bullet's destroyDelegate. Tick picks between one child at angle 0 and a cross of four. Both of
 * these and the burst go through FireChild, which sets course, speeds, lifetime, damage and
 * conditions, so that they differ only in angle and lifetime.
 */
namespace Undermaw;

/// <summary>Its bullet sheds children as it flies, and bursts into many more when it ends.</summary>
public sealed class DarkOrb : Component
{
    private const float LoneChildLife = 5;
    private const float CrossChildLife = 1;
    private const float BurstChildLife = 2;
    private const float ConditionThreshold = 0.5f;

    public required Bullet _bullet;
    public required Bullet bulletPrefab;

    /// <summary>Children take the orb's damage times <see cref="damageMult"/> in place of their own.</summary>
    public bool useParentDamage;

    public float damageMult = 1;

    /// <summary>Sheds one child at a time, in place of a cross of four.</summary>
    public bool fireJustOne;

    public Timer fireTimer = new(0.7f);
    public float fromSpeed = 15;
    public float toSpeed;
    public int destroyFireBulletCount = 20;
    public AudioClip? childClip;

    protected override void Created()
    {
        _bullet.destroyDelegate += Burst;
        if (fireJustOne)
            fireTimer.Ratio = 1;
    }

    protected override void Tick()
    {
        if (!fireTimer.Update(Clock.Delta))
            return;
        if (fireJustOne)
            FireChild(0, LoneChildLife);
        else
            FireCross();
    }

    private void FireCross()
    {
        // One random tilt is shared by the four arms, which keeps them 90 degrees apart: a tilt of
        // 20 gives 20, 110, 200 and 290.
        var angleOffset = Spread.AnyAngle();
        for (var angle = 0; angle < 360; angle += 90)
            FireChild(angleOffset + angle, CrossChildLife);
        SoundManager.PlayFX(childClip);
    }

    private void Burst(Bullet orb)
    {
        for (var i = 0; i < destroyFireBulletCount; i++)
            FireChild(Spread.AnyAngle(), BurstChildLife);
    }

    private void FireChild(float angle, float lifetime)
    {
        var child = _bullet.SpawnChild(bulletPrefab, Position);
        child.SetAngle(angle);
        child.SetSpeeds(fromSpeed, toSpeed);
        child.destroyTime = lifetime;
        // Without this the child keeps the damage that it was spawned with.
        if (useParentDamage)
            child.damage = _bullet.damage * damageMult;
        if (_bullet.owner != null)
            PassOnConditions(_bullet.owner, child);
    }

    private static void PassOnConditions(Creature caster, Bullet child)
    {
        // Each flag is overwritten, not merged: a power of exactly 0.5 turns the condition off,
        // even if the child had it on. An orb with no owner leaves the flags alone.
        child.applyBurn = caster.status.burnPower > ConditionThreshold;
        child.applyShock = caster.status.shockPower > ConditionThreshold;
        child.applyPoison = caster.status.poisonPower > ConditionThreshold;
        child.applyStun = caster.status.stunPower > ConditionThreshold;
        child.applyChill = caster.status.chillPower > ConditionThreshold;
    }
}
