namespace Undermaw;

/// <summary>
/// A weapon too brittle for its work: nearly every blow or dash that lands breaks it, and the hero is left holding the
/// plank it was made from, for good.
/// </summary>
public sealed class Weapon_Lumber : Weapon_AddOn
{
    public const string BrokeKey = "UI_Narration_LumberBroke";

    /// <summary>A draw below this leaves the weapon whole: it survives one blow in twenty.</summary>
    private const float SurvivingDraw = 0.05f;

    private const float NarrationSeconds = 3;

    /// <summary>Listening to the wielder's hits.</summary>
    [Transient]
    public bool a;

    public SceneObject? brokenFxPrefab;
    public required MyWeaponData lumber;

    [Transient]
    private Creature? listenedTo;

    public override StatusModule.EffectType GetEffectType() => StatusModule.EffectType.NEGATIVE;

    public override void OnActivate(Character_Hand hand)
    {
        base.OnActivate(hand);
        if (a || hand.owner == null)
            return;
        listenedTo = hand.owner;
        listenedTo.onHitTargetDelegate += OnHitTarget;
        a = true;
    }

    public override void OnInactivate(Character_Hand hand)
    {
        base.OnInactivate(hand);
        StopListening();
    }

    private void StopListening()
    {
        if (!a)
            return;
        listenedTo.OrNull()?.onHitTargetDelegate -= OnHitTarget;
        listenedTo = null;
        a = false;
    }

    private void OnHitTarget(Creature struck, Creature.HitData hit)
    {
        if (
            hit.attackFromType
            is not (Creature.HitData.AttackFromType.FROM_WEAPON or Creature.HitData.AttackFromType.FROM_DASH)
        )
            return;
        if (Rng.Range(0f, 1f) < SurvivingDraw)
            return;
        // Only the hero has a slot to leave the plank in: a mercenary's or an enemy's copy holds.
        if (target.owner.OrNull()?.Get<Player>() is not { } player)
            return;
        var set = player.activatedWeaponNum;
        if (player.run.equippedMainWeapons[set] is not { } item)
            return;

        StopListening();
        Log.Info($"{item.Data?.aName ?? "A weapon"} broke into {lumber.aName}");
        Feedback.Narrate(BrokeKey, NarrationSeconds);
        if (brokenFxPrefab != null)
            Scene.Spawn(brokenFxPrefab, target.Position, rotation: 0);
        item.itemCode = lumber.id;
        player.ChangeMainWeapon(set, lumber);
        if (UIManager.Exists)
            UIManager.Instance.inventoryPanel.OrNull()?.CreateInventory();
    }
}
