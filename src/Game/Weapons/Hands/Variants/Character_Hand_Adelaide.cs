/*
 * Counts attacks and turns the last of each cycle into a volley. _Attack sets the volley's size
 * before the base attack, while the prefab, sound and bullet overrides consult the counter at the
 * moment they are called. The counter advances last, so calls made within the base attack see that
 * attack's own count.
 */
namespace Undermaw;

/// <summary>Every fifth attack (by default) is a blast of pellets, each a little slower or faster than the last.</summary>
public sealed class Character_Hand_Adelaide : Character_Hand
{
    public const string anim_MultiShot = "MultiShot";

    private const float SlowestPellet = 0.75f;
    private const float FastestPellet = 1.5f;

    public SceneObject? smokePosition;
    public SceneObject? fireSmokeFxPrefab;
    public SceneObject? multiShotBullet;
    public AudioClip? multiShotClip;
    public int multiShotBulletCount = 5;
    public int multiShotNumber = 5;

    /// <summary>The extra spread of the pellets, in degrees.</summary>
    public float multiShotError = 30;

    /// <summary>Attacks since the last blast.</summary>
    public int bulletFireCounter;

    private bool IsMultiShot => multiShotNumber == bulletFireCounter + 1;

    public override SceneObject? GetBulletPrefab() => IsMultiShot ? multiShotBullet : bulletPrefab;

    public override AudioClip? GetFireClip() => IsMultiShot ? multiShotClip : fireClip;

    public override void _Attack()
    {
        var isMulti = IsMultiShot;
        if (_animator != null && _animator.HasParameter(anim_MultiShot))
            _animator.SetBool(anim_MultiShot, isMulti);
        // FireVolley loops this many times and, with divideDamageByCashShots, splits the damage by
        // it.
        numberOfCashShots = isMulti ? multiShotBulletCount : 1;
        if (isMulti)
            Character_Hand_Hecate.Recoil(fireSmokeFxPrefab, smokePosition);
        base._Attack();
        // With a cycle of 5, a count of 4 wraps to 0; the check prevents a remainder by zero.
        bulletFireCounter = multiShotNumber > 0 ? (bulletFireCounter + 1) % multiShotNumber : 0;
    }

    public override Bullet? _FireBullet(float damage, float fromSpeed, float toSpeed, float angle)
    {
        if (!IsMultiShot)
            return base._FireBullet(damage, fromSpeed, toSpeed, angle);
        // At precision 50, 30 degrees become at most 7.5 either way, on top of the base method's
        // own error.
        var scatter = Rng.Range(-multiShotError / 2, multiShotError / 2) * SpreadFactor();
        return base._FireBullet(
            damage,
            fromSpeed * Rng.Range(SlowestPellet, 1f),
            toSpeed * Rng.Range(1f, FastestPellet),
            angle + scatter
        );
    }
}
