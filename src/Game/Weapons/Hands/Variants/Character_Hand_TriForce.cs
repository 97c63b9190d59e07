/*
 * Chooses bullet and damage from the position in the magazine and the current kind, curbulletType.
 * IsSecondHalf drives both GetBulletPrefab and GetDamage. The kind starts at random in Initialize
 * and advances through NextKind, called by OnCompleteReload or, with endless ammunition, by
 * _FireBullet when its counter wraps.
 */
namespace Undermaw;

/// <summary>
/// A gun whose magazine cycles through kinds of bullet: the last half of every magazine fires the current kind, at its
/// own damage, and each completed reload moves on to the next. With unequal or missing lists it is a plain gun.
/// </summary>
public sealed class Character_Hand_TriForce : Character_Hand
{
    private const string TypeTriggerPrefix = "Type_";

    public SceneObject[] bulletPrefabs = [];
    public SceneObject[] readyPrefabs = [];
    public float[] bulletDamageMultiplier = [];
    public AudioClip? magazineChangeClip;
    public SceneObject? readyFxPos;
    public int curbulletType;

    /// <summary>Shots since the magazine would have been full, with endless ammunition.</summary>
    public int bulletFireCounter;

    public Animator? magazineAnimator;

    /// <summary>
    /// Zero means the lists are unusable; callers must check it before indexing by kind or calling
    /// NextKind, which divides by it.
    /// </summary>
    private int Kinds =>
        bulletPrefabs.Length > 0 && bulletPrefabs.Length == readyPrefabs.Length ? bulletPrefabs.Length : 0;

    private bool IsSecondHalf
    {
        get
        {
            var most = GetMaxShots();
            if (Kinds == 0 || most < 1)
                return false;
            // Integer halving makes odd sizes differ: with 7 shots, counted ammunition qualifies
            // at 3 or fewer remaining, the last three, while the endless counter qualifies from 3
            // to 6, the last four.
            return IsInfinityBullet ? bulletFireCounter % most >= most / 2 : remainingShots <= most / 2;
        }
    }

    public override void Initialize(
        MyWeaponData? data,
        LayerMask foesLayer,
        string foesTag,
        bool applySkillCoolDown,
        bool isMainWeapon
    )
    {
        base.Initialize(data, foesLayer, foesTag, applySkillCoolDown, isMainWeapon);
        curbulletType = Kinds > 0 ? Rng.Range(0, Kinds) : 0;
    }

    public override SceneObject? GetBulletPrefab() => IsSecondHalf ? bulletPrefabs[curbulletType] : bulletPrefab;

    public override float GetDamage(Creature? parent, Character_Hand parentWeapon)
    {
        var damage = base.GetDamage(parent, parentWeapon);
        // A kind without a multiplier of its own keeps the plain damage.
        return IsSecondHalf && curbulletType < bulletDamageMultiplier.Length
            ? damage * bulletDamageMultiplier[curbulletType]
            : damage;
    }

    public override Bullet? _FireBullet(float damage, float fromSpeed, float toSpeed, float angle)
    {
        var bullet = base._FireBullet(damage, fromSpeed, toSpeed, angle);
        if (!IsInfinityBullet || Kinds == 0 || GetMaxShots() < 1)
            return bullet;
        // Stands in for the reload that endless ammunition lacks: with a size of 6, the count goes
        // from 5 to 0 and the kind changes. It advances after the base call, so the bullet just
        // fired belongs to the old count.
        bulletFireCounter = (bulletFireCounter + 1) % GetMaxShots();
        if (bulletFireCounter == 0)
            NextKind();
        return bullet;
    }

    protected override void OnActivate()
    {
        if (Kinds == 0 || magazineAnimator == null)
            return;
        ShowKind();
    }

    protected override void OnCompleteReload()
    {
        base.OnCompleteReload();
        if (Kinds > 0)
            NextKind();
    }

    private void NextKind()
    {
        curbulletType = (curbulletType + 1) % Kinds;
        // The kind has already advanced here; without an animator only the sound and the effects
        // are skipped.
        if (magazineAnimator == null)
            return;
        SoundManager.PlayFX(magazineChangeClip);
        ShowKind();
    }

    private void ShowKind()
    {
        // Callers check magazineAnimator for null first. Kind 2 sets the trigger Type_2, so the
        // animator needs one trigger for each index.
        magazineAnimator!.SetTrigger(TypeTriggerPrefix + curbulletType);
        if (readyFxPos != null)
            Scene.Spawn(readyPrefabs[curbulletType], readyFxPos.Position, 0);
    }
}
