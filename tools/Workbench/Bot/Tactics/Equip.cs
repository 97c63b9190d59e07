using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>
/// Keeps the better weapon set in hand, and through the inventory panel puts on what it wants from the bag and takes
/// off what it shuns, which a touch put on: a pickup, a purchase, or the anvil handing back what it struck.
/// </summary>
public sealed class Equip(Controls controls) : Tactic
{
    private const float OpeningSeconds = 0.3f;

    /// <summary>What it tried to put on, each once, since the hero may refuse it.</summary>
    private readonly HashSet<ItemOwnInfo> tried = [];

    /// <summary>
    /// What it tried to take off and still wears, since the hero refused. What came off is forgotten, for a touch may
    /// put it on again.
    /// </summary>
    private readonly HashSet<ItemOwnInfo> refused = [];

    private static bool HoldsTheWorseSet =>
        Taste.Worth(Taste.WeaponIn(1 - Hero.activatedWeaponNum)) > Taste.Worth(Taste.WeaponIn(Hero.activatedWeaponNum));

    /// <summary>What the hero has on: a weapon that a touch put on is taken off as well, when it is shunned.</summary>
    private static IEnumerable<ItemOwnInfo?> Worn =>
        Hero.run.equippedAccessory.Concat(Hero.run.equippedMainWeapons).Concat(Hero.run.equippedOffWeapons);

    public override IEnumerable<Beat>? Propose()
    {
        if (!IsInControl)
            return null;
        if (HoldsTheWorseSet && !Hero.lockSwap)
            return
            [
                Beat.For(Hero.swapTime),
                Beat.Until(() => !HoldsTheWorseSet, Hero.swapTime, () => controls.Tap("SwapWeapon")),
            ];
        if (
            Hero.run.CountOfEmptyInventory > 0
            && Worn.FirstOrDefault(worn => worn is not null && !refused.Contains(worn) && Taste.Shuns(worn.Data))
                is { } shunned
        )
            return TakeOff(shunned);
        return
            Hero.run.inventory.Find(item => item is not null && !tried.Contains(item) && Taste.Wants(item.Data))
                is { } wanted
            ? PutOn(wanted)
            : null;
    }

    private IEnumerable<Beat> PutOn(ItemOwnInfo item)
    {
        tried.Add(item);
        yield return Beat.Of(OpenInventory());
        if (UI.inventoryPanel.icons.Find(icon => icon.itemOwnInfo == item).OrNull() is { } place)
            yield return Beat.Of(Controls.DoubleClick(place.SceneObject));
    }

    private IEnumerable<Beat> TakeOff(ItemOwnInfo item)
    {
        refused.Add(item);
        yield return Beat.Of(OpenInventory());
        if (Array.Find(UI.inventoryPanel.equipmentIcons, icon => icon.itemOwnInfo == item).OrNull() is { } place)
            yield return Beat.Of(Controls.DoubleClick(place.SceneObject));
        if (!Worn.Contains(item))
            refused.Remove(item);
    }

    private IEnumerable<Beat> OpenInventory()
    {
        yield return Beat.Until(UI.inventoryPanel.IsOpened, OpeningSeconds, () => controls.Tap("Inventory"));
        yield return Beat.For(OpeningSeconds);
    }
}
