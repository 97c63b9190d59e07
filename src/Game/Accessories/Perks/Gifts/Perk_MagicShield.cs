/*
 * Gives the run each item that is set when attached, marked as an ABILITY item and with
 * autoEquipment on, and confiscates the same ids when detached.
 */
namespace Undermaw;

/// <summary>Lends the hero up to two items.</summary>
public sealed class Perk_MagicShield : ReversibleAccessory
{
    public MyItemData? item;
    public MyItemData? item2;

    /// <summary>
    /// OfType drops nulls, so an unset item is skipped.
    /// </summary>
    private IEnumerable<int> LentIds => new[] { item, item2 }.OfType<MyItemData>().Select(record => record.id);

    protected override void Attach()
    {
        foreach (var id in LentIds)
        {
            var gift = new ItemOwnInfo(id, ItemOwnInfo.OwnType.ABILITY, ItemOwnInfo.BitrhType.From_Runtime);
            player.run.GetItem(gift, popup: false, autoEquipment: true);
        }
    }

    protected override void Detach()
    {
        foreach (var id in LentIds)
            player.run.Confiscate(id);
    }
}
