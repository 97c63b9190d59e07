/*
 * When the hero is attacked and activateTimer is due, spawns eight bullets around him that share
 * one hit list. TickWorn fills the timer between answers.
 */
namespace Undermaw;

/// <summary>Answers an attack with a ring of bullets, which together strike each enemy once.</summary>
public sealed class Accessory_PoisonMinimore : HurtAccessory
{
    private const int RingSize = 8;

    public required Bullet bulletPrefab;
    public Timer activateTimer = new(0.5f, resetOnTime: false, activeOnce: false);
    public float damage = 6;

    protected override void BeHit(Creature? hitter, Creature.HitData hit)
    {
        if (!activateTimer.Check())
            return;
        activateTimer.SetTimer(0);
        SoundManager.PlayFX(useClip);
        Bullet? first = null;
        // The ring starts at a random angle below one gap, which is 360 / 8 = 45 degrees, so its
        // directions vary from one answer to the next.
        foreach (var angle in Aim.Ring(RingSize, Rng.Range(0, 360 / RingSize)))
        {
            var bullet = Scene.Spawn(bulletPrefab, Position);
            bullet.SideWithHero(Wearer);
            bullet.SetAngle(angle);
            bullet.damage = damage;
            // The first bullet's hit list serves the other seven, which is what keeps an enemy
            // from being struck by several of them.
            if (first == null)
                first = bullet;
            else
                bullet.ParentHitList = first;
        }
    }

    protected override void TickWorn() => activateTimer.AddTimer(Clock.Delta);
}
