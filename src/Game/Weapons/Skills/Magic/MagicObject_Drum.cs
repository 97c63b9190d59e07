namespace Undermaw;

/// <summary>Turns the weapon in hand into the next drum, whose skills start cold, and heals the hero.</summary>
public sealed class MagicObject_Drum : MagicObject
{
    public required MyWeaponData nextDrum;

    /// <summary>The owned item becomes the next drum too, and so stays it when taken off or saved.</summary>
    public bool changeOriginItemCode = true;

    public float healPercent = 0.2f;

    protected override void _Initialized(Player player)
    {
        var creature = player.Require<Creature>();
        var set = player.activatedWeaponNum;
        if (player.run.equippedMainWeapons[set] is not { } item)
            return;
        if (changeOriginItemCode)
            item.itemCode = nextDrum.id;

        player.run.mainWeaponsEffect[set]?.RemoveEffect();
        var hand = player.EquipWeapon(nextDrum.resourcePrefab!, nextDrum.handType, set).Require<Character_Hand>();
        player.run.mainWeaponsEffect[set] = new PlayerEquipment(nextDrum.defense, item, creature, false);
        hand.connectedInfo = item;
        hand.Initialize(nextDrum, GameLayers.Enemy, Tags.Enemy, applySkillCoolDown: true, isMainWeapon: true);
        player.UpdateActivatedWeapon();

        creature.HealPercent(healPercent);
        UIManager.Instance.inventoryPanel.OrNull()?.CreateInventory();
    }
}
