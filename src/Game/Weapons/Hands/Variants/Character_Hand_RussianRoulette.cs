/*
 * Picks one shot of each magazine at random and swaps in its own clip, muzzle effect and bullet
 * for that attack. Initialize and OnCompleteReload draw rouletteIdx, _Attack compares it with
 * remainingShots, and _FireBullet sets fired so that the draw is spent.
 */
namespace Undermaw;

/// <summary>One shot of every magazine, which nobody knows in advance, is loaded with something far worse.</summary>
public sealed class Character_Hand_RussianRoulette : Character_Hand
{
    public SceneObject? bullet;
    public AudioClip? newBulletFireClip;

    /// <summary>The muzzle effect of the loaded shot; ordinary shots have none.</summary>
    public SceneObject? fireFXPrefab;

    public bool fired;
    public int rouletteIdx;

    /// <summary>
    /// The swapped fireClip is the signal that GetBulletPrefab reads, so the ordinary clip must
    /// differ from newBulletFireClip, and without the latter the ordinary bullet is used.
    /// </summary>
    private bool IsLoadedShot => newBulletFireClip != null && fireClip == newBulletFireClip;

    public override void Initialize(
        MyWeaponData? data,
        LayerMask foesLayer,
        string foesTag,
        bool applySkillCoolDown,
        bool isMainWeapon
    )
    {
        base.Initialize(data, foesLayer, foesTag, applySkillCoolDown, isMainWeapon);
        fired = false;
        Spin();
        // Keeps a copy of the effect, because _Attack clears bulletFireFXPrefab after every
        // attack.
        if (fireFXPrefab == null)
            fireFXPrefab = bulletFireFXPrefab;
        else if (bulletFireFXPrefab == null)
            bulletFireFXPrefab = fireFXPrefab;
    }

    public override void _Attack()
    {
        var ordinaryClip = fireClip;
        // Endless ammunition has no magazine to count, so each attack draws afresh: a size of 6
        // gives a chance of 1 in 6.
        var isLoaded = IsInfinityBullet
            ? GetMaxShots() > 0 && Rng.Range(0, GetMaxShots()) == 0
            : !fired && rouletteIdx == remainingShots;
        if (isLoaded)
        {
            fireClip = newBulletFireClip;
            bulletFireFXPrefab = fireFXPrefab;
        }
        base._Attack();
        fireClip = ordinaryClip;
        bulletFireFXPrefab = null;
    }

    public override SceneObject? GetBulletPrefab() => IsLoadedShot ? bullet : bulletPrefab;

    public override Bullet? _FireBullet(float damage, float fromSpeed, float toSpeed, float angle)
    {
        var made = base._FireBullet(damage, fromSpeed, toSpeed, angle);
        if (!IsInfinityBullet && !fired && rouletteIdx == remainingShots)
            fired = true;
        return made;
    }

    protected override void OnCompleteReload()
    {
        base.OnCompleteReload();
        fired = false;
        Spin();
    }

    /// <summary>
    /// The upper bound is exclusive: a magazine of 6 draws 1 to 6, which are the counts
    /// remainingShots can have before a shot.
    /// </summary>
    private void Spin() => rouletteIdx = Rng.Range(1, GetMaxShots() + 1);
}
