/*
 * While the weapon is active, the hand's events drive it: the start of an attack clears a flag,
 * and the first hit after that pops the keys and sets it, so later hits of the same attack pop
 * none. The set effect arrives separately and changes only how many keys pop and whether one may
 * be golden.
 */
namespace Undermaw;

/// <summary>The first hit of every attack pops keys off the keyboard; with the set, more of them, and now and then a golden one.</summary>
public sealed class Weapon_KeyboardPopcorn : Weapon_AddOn
{
    private const int Popcorns = 2;
    private const int SetPopcorns = 2;
    private const float DamageFactor = 0.5f;
    private const int MostSpread = 60;
    private const int SlowestSpeed = 3;
    private const int FastestSpeed = 5;
    private const float LowestToss = 0.2f;
    private const float HighestToss = 0.4f;

    public List<Bullet> keyboardBulletPrefabs = [];
    public SceneObject? keyboardGoldBulletPrefabs;
    public float damage = 5;
    public float goldBulletDamageMult = 5;
    public float goldBulletRatio = 0.1f;

    [Transient]
    private bool hit;

    [Transient]
    private int additionalPopcorns;

    [Transient]
    private bool activeSetEffect;

    public override void OnActivate(Character_Hand hand)
    {
        base.OnActivate(hand);
        hand.onBeginAttack += OnBeginAttack;
        hand.onHitWithWeapon += OnHit;
    }

    public override void OnInactivate(Character_Hand hand)
    {
        base.OnInactivate(hand);
        hand.onBeginAttack -= OnBeginAttack;
        hand.onHitWithWeapon -= OnHit;
    }

    public override void OnActiveSetEffect(Character_Hand hand, bool active)
    {
        activeSetEffect = active;
        additionalPopcorns = active ? SetPopcorns : 0;
    }

    private void OnBeginAttack(Character_Hand hand) => hit = false;

    private void OnHit(Creature struck)
    {
        if (hit)
            return;
        // Two keys without the set, four with it; each draws its own chance of gold.
        for (var i = 0; i < Popcorns + additionalPopcorns; i++)
            Pop();
        hit = true;
    }

    private void Pop()
    {
        // Gold needs the set, the draw and a prefab; if any is missing, a plain key is tried
        // instead.
        var isGold = activeSetEffect && Rng.Range(0f, 1f) <= goldBulletRatio && keyboardGoldBulletPrefabs != null;
        SceneObject? template = isGold ? keyboardGoldBulletPrefabs : PlainKey();
        if (template == null)
            return;
        var made = Scene.Spawn(template, target.bulletFirePosition.Position + Rng.InsideUnitCircle, 0);
        // A spawned object without a Bullet stays in the scene but gets no speed, damage or side.
        if (made.Get<Bullet>() is not { } popcorn)
            return;
        popcorn.firstGravityVelocity = Rng.Range(LowestToss, HighestToss);
        popcorn.SetAngle(Rng.Range(-MostSpread, MostSpread));
        // The upper bound of a whole-number draw is left out, hence the one added: speeds are 3, 4
        // or 5.
        popcorn.speed = Rng.Range(SlowestSpeed, FastestSpeed + 1);
        // With the default values a plain key deals 5 * 0.5 = 2.5 and a golden one 12.5.
        popcorn.damage = damage * DamageFactor * (isGold ? goldBulletDamageMult : 1);
        // Not linked to the hand, so a popcorn's own hit pops nothing more.
        popcorn.TakeSide(target.owner, target.targetEnemyTag, target.targetEnemyLayerMask);
    }

    /// <summary>
    /// An empty list gives null, and Pop then spawns nothing.
    /// </summary>
    private SceneObject? PlainKey() =>
        keyboardBulletPrefabs.Count > 0
            ? keyboardBulletPrefabs[Rng.Range(0, keyboardBulletPrefabs.Count)].SceneObject
            : null;
}
