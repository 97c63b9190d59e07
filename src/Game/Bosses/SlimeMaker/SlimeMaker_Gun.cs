/*
 * Turns animation events into bullets: FireBullet and FireBullet2 each play a sound, then call
 * Shoot once per bullet and set speeds and lifetime on what it returns. Shoot holds what both
 * attacks share: the muzzle, the side, the angle and the damage. The boss must have set slimeMaker
 * first; until then both events do nothing.
 */
namespace Undermaw;

/// <summary>
/// The gun on the Slime Maker's arm. While its "Attack" flag is up, its clip fires rifle pairs straight down the hall;
/// its "Attack2" clip sprays a fan of slow shots.
/// </summary>
[NeedsAnimationEvents(nameof(FireBullet), nameof(FireBullet2))]
public sealed class SlimeMaker_Gun : Component
{
    private const float Left = 90;
    private const float Jitter = 0.3f;
    private const int SlowestRifle = 26;
    private const int FastestRifle = 30;
    private const int SlowestRifleEnd = 10;
    private const int FastestRifleEnd = 15;
    private const float RifleLife = 0.66f;
    /// <summary>
    /// Seven shots 15 degrees apart, from 45 to 135, centred on 90, which is straight left.
    /// </summary>
    private static readonly float[] SprayAngles = [45, 60, 75, 90, 105, 120, 135];
    private const float SprayLife = 4;
    private const float SprayFrom = 3;
    private const float SprayTo = 10;

    [Transient]
    public Boss_SlimeMaker? slimeMaker;

    public Bullet? bulletPrefab;
    public Bullet? bullet2Prefab;

    /// <summary>Muzzles, from the gun.</summary>
    public Vector2[] bulletFirePos = [];

    public Animator? _animator;

    public void FireBullet(int index)
    {
        if (slimeMaker == null)
            return;
        SoundManager.PlayFX(slimeMaker.gunClip);
        for (var shot = 0; shot < 2; shot++)
        {
            // Each of the pair draws its own height, up to 0.3 either way, and its own speeds, so
            // the two seldom fly as one.
            var rifle = Shoot(bulletPrefab, index, new Vector2(0, Rng.Range(-Jitter, Jitter)), Left);
            if (rifle == null)
                continue;
            rifle.SetSpeeds(Rng.Range(SlowestRifle, FastestRifle), Rng.Range(SlowestRifleEnd, FastestRifleEnd));
            rifle.destroyTime = RifleLife;
        }
    }

    public void FireBullet2(int index)
    {
        if (slimeMaker == null)
            return;
        SoundManager.PlayFX(slimeMaker.missileClip);
        foreach (var angle in SprayAngles)
        {
            var spray = Shoot(bullet2Prefab, index, Vector2.Zero, angle);
            if (spray == null)
                continue;
            spray.destroyTime = SprayLife;
            spray.SetSpeeds(SprayFrom, SprayTo);
        }
    }

    private Bullet? Shoot(Bullet? template, int index, Vector2 jitter, float angle)
    {
        // An index outside bulletFirePos gives null rather than an exception; the callers skip
        // that bullet, though the sound has already played.
        if (template == null || slimeMaker == null || index < 0 || index >= bulletFirePos.Length)
            return null;
        var bullet = Scene.Spawn(template, Position + bulletFirePos[index] + jitter, rotation: 0);
        bullet.TakeSide(slimeMaker._creature, Tags.Player, GameLayers.Player);
        bullet.SetAngle(angle);
        // The spray deals the rifle's damage too, as both attacks come through here.
        bullet.damage = slimeMaker.rifleBulletDamage;
        bullet.pierceTile = true;
        return bullet;
    }
}
