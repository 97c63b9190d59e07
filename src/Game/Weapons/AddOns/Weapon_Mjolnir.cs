namespace Undermaw;

/// <summary>
/// With its set, every blow of the hammer calls down lightning on what it strikes and chains it to every foe nearby,
/// the struck one too, each for half a blow.
/// </summary>
public sealed class Weapon_Mjolnir : Weapon_AddOn
{
    private const float ChainRadius = 5;
    private const float ChainDamageFactor = 0.5f;

    /// <summary>The flash on each creature struck.</summary>
    public SceneObject? lightningFxPrfab;

    /// <summary>The bolt from the first target to each of the others: a tiled picture, pivoted at its middle.</summary>
    public SceneObject? chainFxPrefab;

    public AudioClip[] chainClips = [];

    // Its own list, so that searches made by the blows it deals cannot change it while it is gone through. Those blows
    // come from no weapon, so they never call this add-on again.
    private readonly List<Collider> found = [];

    public override void OnEquip(Character_Hand hand)
    {
        base.OnEquip(hand);
        hand.onHitWithWeapon += OnHitWithWeapon;
    }

    public override void OnUnequip(Character_Hand hand)
    {
        base.OnUnequip(hand);
        hand.onHitWithWeapon -= OnHitWithWeapon;
    }

    private void OnHitWithWeapon(Creature first)
    {
        if (!target.ActivateSetEffect)
            return;
        var centre = first.CenterPosition;
        Flash(centre);
        var layers = target.targetEnemyLayerMask | GameLayers.Prop | GameLayers.Default;
        Physics.OverlapCircle(centre, ChainRadius, layers, found);
        if (found.Count == 0)
            return;
        var chained = false;
        foreach (var collider in found)
        {
            if (collider.SceneObject.Tag != target.targetEnemyTag && collider.SceneObject.Tag != Tags.Prop)
                continue;
            if (collider.Get<Creature>() is not { } creature)
                continue;
            var at = creature.CenterPosition;
            Flash(at);
            creature.Hit(target.owner, ChainDamageFactor * target.GetDamage(), default, at, "", ForceMode.Force);
            DrawChain(centre, at);
            chained = true;
        }
        if (chained && chainClips.Length > 0)
            SoundManager.PlayFX(chainClips[Rng.Range(0, chainClips.Length)]);
    }

    private void Flash(Vector2 at)
    {
        if (lightningFxPrfab != null)
            Scene.Spawn(lightningFxPrfab, at, 0);
    }

    private void DrawChain(Vector2 from, Vector2 to)
    {
        if (chainFxPrefab == null)
            return;
        var chain = Scene.Spawn(chainFxPrefab, (from + to) / 2, 0);
        if (chain.Get<SpriteRenderer>() is not { } picture)
            return;
        picture.StretchTo(Vector2.Distance(from, to));
        chain.Rotation = Utility2D.GetAngle(from, to);
    }
}
