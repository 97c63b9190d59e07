/*
 * Supplies NPC_Smith with technology items, rolled with no chance of rare or legendary, and with
 * the gunsmith's icon to show them in.
 */
namespace Undermaw;

/// <summary>The gunsmith.</summary>
public sealed class NPC_PistolMan : NPC_Smith
{
    protected override MyItemData? Roll() =>
        MyItemManager.Instance.GetRandomItemAvailableWithCriteria(
            UncommonChance,
            rare: 0,
            legend: 0,
            ItemUniverse.TECHNOLOGY
        );

    protected override UI_ItemIcon? IconIn(UI_QuickStartPanel panel) => panel.gunsmithItemIcon;
}
