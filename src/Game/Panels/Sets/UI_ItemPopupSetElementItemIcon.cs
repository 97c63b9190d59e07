/*
 * Rates one set part against the hero's gear and draws that rating. SetItem asks CheckInventory
 * once, so a later change of gear shows after another call.
 */
namespace Undermaw;

/// <summary>A part of a set: faint while it is missing, and ticked while it is worn.</summary>
public sealed class UI_ItemPopupSetElementItemIcon : Component
{
    public enum Possession
    {
        Missing,
        Carried,
        Equipped,
    }

    private const float MissingAlpha = 0.5f;

    public required Image iconImage;
    public required Image equippedImage;

    public static Possession CheckInventory(MyItemData item)
    {
        var hero = GameManager.Instance.currentPlayer;
        // Worn gear is asked first, so a part that is both worn and in the bag counts as Equipped.
        if (hero.run.EquippedItems.Any(IsIt))
            return Possession.Equipped;
        return hero.run.inventory.Any(IsIt) ? Possession.Carried : Possession.Missing;

        // An empty slot gives null, which equals no id.
        bool IsIt(ItemOwnInfo? owned) => owned?.itemCode == item.id;
    }

    public void SetItem(MyItemData item)
    {
        var possession = CheckInventory(item);
        iconImage.ShowOrFlag(item.icon);
        iconImage.Alpha = possession == Possession.Missing ? MissingAlpha : 1;
        equippedImage.SetShown(possession == Possession.Equipped);
    }
}
