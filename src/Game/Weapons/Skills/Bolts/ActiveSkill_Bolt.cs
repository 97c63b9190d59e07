/*
 * Casts a volley: Cast runs the shared cast effects, then calls FireBullet once per shot, which
 * spawns the prefab and turns it by that shot's deviation. A Bullet goes through Launch for
 * damage, speed, aim and side, while another Projectile only gets an angle and an owner.
 */
namespace Undermaw;

/// <summary>Fires along the weapon's aim or, without a weapon, towards the point of the cast.</summary>
public class ActiveSkill_Bolt(SkillData_Bolt record) : ActiveSkill(record)
{
    private float AngleToCast => Utility2D.GetAngle(castPosition, Owner.CenterPosition);

    protected override void Cast()
    {
        base.Cast();
        for (var shot = 0; shot < record.numberOfCashShots; shot++)
            FireBullet(shot);
    }

    /// <summary>
    /// Returns null when the prefab carries no Bullet, so overrides must allow for that.
    /// </summary>
    protected virtual Bullet? FireBullet(int cashShotIdx)
    {
        var deviation = Deviation(cashShotIdx);
        var bolt = Scene.Spawn(record.boltPrefab, Origin, 0);
        if (bolt.Get<Bullet>() is { } bullet)
        {
            Launch(bullet, deviation);
            return bullet;
        }
        if (bolt.Get<Projectile>() is { } projectile)
        {
            projectile.SetAngle(AngleToCast + deviation);
            projectile.SetOwner(Owner);
        }
        return null;
    }

    /// <summary>
    /// An even fan starts at minus half the error: 30 degrees over 3 shots gives -15, -5 and 5.
    /// </summary>
    private float Deviation(int shot) =>
        record.errorType == SkillData_Bolt.ErrorType.REJECT_RANDOM_ERROR
            ? record.error * shot / record.numberOfCashShots - record.error / 2
            : Spread.Within(record.error);

    private void Launch(Bullet bullet, float deviation)
    {
        // Whole numbers: what does not divide evenly is lost.
        bullet.damage = record.damage / record.numberOfCashShots;
        bullet.SetSpeeds(record.fromSpeed, record.toSpeed);
        // The weapon's aim wins over the cast point whenever there is a weapon.
        bullet.SetAngle((OwnerHand != null ? OwnerHand.angle : AngleToCast) + deviation + record.angleOffset);
        (bullet as Bullet_HomingMissile).OrNull()?.HeadStraightOn();
        if (OwnerHand != null)
            OwnerHand.Enlist(bullet);
        else
            bullet.SideWithHero(Owner);
    }
}
