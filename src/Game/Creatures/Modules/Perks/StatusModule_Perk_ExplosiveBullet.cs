/*
 * Marks bullets of the chosen hand's weapon as explosive when they are created, and has the player
 * set off the explosion when they are destroyed.
 */
namespace Undermaw;

/// <summary>The weapon's bullets explode where they end.</summary>
public sealed class StatusModule_Perk_ExplosiveBullet(int baseValue, bool subWeapon)
    : StatusModule_Perk("EXPLOSIVE_BULLET", baseValue, subWeapon)
{
    public override string ToString() => I._("StatusModule_Perk_ExplosiveBullet");

    protected override void Attach(Character_Hand hand, Creature wielder) =>
        hand.onCreateBulletDelegate += OnCreateBullet;

    protected override void Detach(Character_Hand hand, Creature wielder) =>
        hand.onCreateBulletDelegate -= OnCreateBullet;

    private void OnCreateBullet(Character_Hand hand, float angle, Bullet bullet)
    {
        var player = Parent.OrNull()?.player;
        if (player == null)
            return;
        bullet.hasExplosive = true;
        // Hooked to the bullet itself, so one already in flight still explodes after the perk is
        // detached.
        bullet.destroyDelegate += player.CreateExplosiveToBullet;
    }
}
