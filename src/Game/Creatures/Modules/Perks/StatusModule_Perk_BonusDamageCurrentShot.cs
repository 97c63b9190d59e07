namespace Undermaw;

/// <summary>Percent more damage from the first shot of a magazine, or from the last.</summary>
public sealed class StatusModule_Perk_BonusDamageCurrentShot(
    StatusModule_Perk_BonusDamageCurrentShot.ShotType shotType,
    int percent
) : StatusModule_Perk(shotType == ShotType.FIRST ? "FIRST_POWER_BULLET" : "LAST_POWER_BULLET", percent)
{
    public enum ShotType
    {
        FIRST,
        LAST,
    }

    public override string ToString() =>
        StatusLine.Filled("StatusModule_Perk_BonusDamage_ShotType_" + shotType, ":damage:", value);

    protected override void Attach(Character_Hand hand, Creature wielder) =>
        hand.onCreateBulletDelegate += OnCreateBullet;

    protected override void Detach(Character_Hand hand, Creature wielder) =>
        hand.onCreateBulletDelegate -= OnCreateBullet;

    // The shot has not yet been taken from the magazine.
    private void OnCreateBullet(Character_Hand hand, float angle, Bullet bullet)
    {
        var magazine = hand.GetMaxShots();
        if (magazine > 0 && hand.remainingShots == (shotType == ShotType.FIRST ? magazine : 1))
            bullet.damage *= 1 + value / 100f;
    }
}
