namespace Undermaw;

/// <summary>The smith of plain steel, who once in a hundred outdoes herself.</summary>
public sealed class NPC_Blacksmith : NPC_Smith
{
    private const float RareChance = 0.01f;

    protected override MyItemData? Roll() =>
        MyItemManager.Instance.GetRandomItemAvailableWithCriteria(
            UncommonChance,
            RareChance,
            legend: 0,
            ItemUniverse.NONE
        );

    protected override UI_ItemIcon? IconIn(UI_QuickStartPanel panel) => panel.blacksmithItemIcon;
}
