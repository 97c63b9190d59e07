namespace Undermaw;

/// <summary>Makes the hero anew in another costume, with all that he carried except what came with the old one.</summary>
public sealed class CostumeChange(Player hero, MyCostumeData costume)
{
    private const int LastHeroItemId = 9999;

    private readonly List<ItemOwnInfo> kept = hero.run.AllItems.FindAll(item =>
        item.itemCode <= LastHeroItemId && ItemOwnUtility.KeepableOnChangeCostume(item.ownType)
    );

    /// <summary>Rehearses handing out the costume's items and then the kept ones. Each passes through the bag.</summary>
    public bool KeptItemsFit()
    {
        var sets = new (bool Main, bool Off)[Player.WeaponSets];
        var freeAccessorySlots = hero.run.equippedAccessory.Count;
        var freePlaces = hero.run.inventory.Count;
        foreach (var (item, mayBeWorn) in Outfit())
        {
            if (freePlaces == 0)
                return false;
            var isWorn = item is MyWeaponData weapon
                ? TakeHands(sets, weapon.handType)
                : mayBeWorn && item is MyAccessoryData && freeAccessorySlots-- > 0;
            if (!isWorn)
                freePlaces--;
        }
        return true;
    }

    public void Perform()
    {
        var game = GameManager.Instance;
        var (place, dog, run) = (hero.Position, hero.player2P, hero.run);
        // The slot knows nothing of the fight under way, whose end would leave a new hero out of every fight to come.
        var battles = hero._creature.onBattleCount;
        // He is dressed only for his successor to be made in the costume, so the fight refuses him none of its things.
        hero._creature.onBattleCount = 0;
        hero.EquipCostume(costume);
        game.DestroyPlayer(with2P: false);
        game.CreatePlayer(with2P: false);

        var dressed = game.currentPlayer;
        (dressed.SceneObject.Position, dressed.player2P) = (place, dog);
        dressed.run.CarryOn(run);
        game.PlayerControllerUpdate();
        foreach (var item in kept)
            dressed.run.GetItem(item, popup: false, autoEquipment: true);
        // Only once he wears what he wore: in a fight, nothing is put on.
        dressed._creature.onBattleCount = battles;
        if (TownManager.Exists)
            TownManager.Instance.hardModeAltar.OrNull()?.ReActivateDungeonKeys();
    }

    private static bool TakeHands((bool Main, bool Off)[] sets, WeaponHandType hands)
    {
        var (main, off) = (hands != WeaponHandType.OFF_HANDED, hands != WeaponHandType.MAIN_HANDED);
        var free = Array.FindIndex(sets, taken => !(taken.Main && main) && !(taken.Off && off));
        if (free >= 0)
            sets[free] = (sets[free].Main || main, sets[free].Off || off);
        return free >= 0;
    }

    /// <summary>Only accessories that are worn now are known to go together, and a costume may still refuse wings.</summary>
    private IEnumerable<(MyItemData? Item, bool MayBeWorn)> Outfit()
    {
        foreach (var item in costume.basicEquipmentItem)
            yield return (item, true);
        if (!costume.basicEquipmentItem.Any(item => item is MyWeaponData))
            yield return (MyItemManager.Instance.GetItem(MyItemManager.DefaultWeaponId), true);
        foreach (var item in kept)
            yield return (
                item.Data,
                hero.run.equippedAccessory.Contains(item)
                    && !(costume.wingsEquipRestriction && PartyRun.IsWings(item.Data))
            );
    }
}
