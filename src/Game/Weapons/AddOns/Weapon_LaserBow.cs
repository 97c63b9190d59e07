namespace Undermaw;

/// <summary>Every dash looses a quick burst of seeking bolts along the bow's aim.</summary>
public sealed class Weapon_LaserBow : Weapon_AddOn
{
    private const float MostSpread = 5;
    private const float BoltDamageFactor = 0.4f;

    // Set on a dash, so that the first bolt leaves at the next step.
    private const float AtOnce = 9999;

    public Timer attackTimer = new(0.15f);
    public int bulletCount = 4;
    public Bullet? bulletPrefab;
    public AudioClip? bulletClip;

    [Transient]
    public bool isAttacking;

    [Transient]
    public int counter;

    public override void OnActivate(Character_Hand hand)
    {
        base.OnActivate(hand);
        if (hand.owner.OrNull()?._controller2D.OrNull() is { } motor)
            motor.dashDelegate += OnDash;
    }

    public override void OnInactivate(Character_Hand hand)
    {
        base.OnInactivate(hand);
        if (hand.owner.OrNull()?._controller2D.OrNull() is { } motor)
            motor.dashDelegate -= OnDash;
        isAttacking = false;
    }

    protected override void Tick()
    {
        if (!isAttacking || !attackTimer.Update(Clock.Delta))
            return;
        if (counter < bulletCount)
        {
            Shoot();
            counter++;
        }
        else
            isAttacking = false;
    }

    private void OnDash()
    {
        isAttacking = true;
        counter = 0;
        attackTimer.SetTimer(AtOnce);
    }

    // The bolts are not the hand's own, so their hits wake none of its rules.
    private void Shoot()
    {
        if (bulletPrefab == null)
            return;
        var bolt = Scene.Spawn(bulletPrefab, target.bulletFirePosition.Position, 0);
        bolt.SetOwner(target.owner);
        bolt.SetAngle(0);
        bolt.SetAngle(target.angle + Rng.Range(-MostSpread, MostSpread));
        target.Enlist(bolt);
        (bolt as Bullet_HomingMissile).OrNull()?.HeadStraightOn();
        bolt.damage = BoltDamageFactor * target.GetDamage();
        SoundManager.PlayFX(bulletClip);
    }
}
