namespace Undermaw;

/// <summary>With its set, every second of unbroken attack the staff also sends out a gust that slows as it goes.</summary>
public sealed class Weapon_RollingStaffWindBullet : Weapon_AddOn
{
    public Timer windBulletTimer = new(1);
    public Bullet? bulletPrefab;
    public float fromSpeed = 5;
    public float toSpeed;

    /// <summary>Seconds each gust lasts.</summary>
    public float destroyTimer = 2.5f;

    protected override void Tick()
    {
        // A staff fires in the frame of the press, so a held attack is one that is queued as well as one under way.
        if (target == null || !target.ActivateSetEffect || !(target.preInputAttack || target.IsAttacking()))
            return;
        if (windBulletTimer.Update(Clock.Delta))
            Gust();
    }

    // The gust keeps its template's damage and is not the hand's own.
    private void Gust()
    {
        if (bulletPrefab == null)
            return;
        var from = target.bulletFirePosition.Position;
        var gust = Scene.Spawn(bulletPrefab, from, 0);
        gust.SetAngle(Utility2D.GetAngle(target.attackPosition, from));
        gust.SetOwner(target.owner);
        gust.fromSpeed = fromSpeed;
        gust.toSpeed = toSpeed;
        gust.destroyTime = destroyTimer;
        target.Enlist(gust);
    }
}
