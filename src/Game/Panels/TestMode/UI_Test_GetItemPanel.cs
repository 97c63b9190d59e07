namespace Undermaw;

/// <summary>
/// Hands out any item in the test mode, locked ones too. An item comes with the options that the floor would roll for
/// it, so that a developer meets it as a player would.
/// </summary>
public sealed class UI_Test_GetItemPanel : UI_BasicPanel
{
    public required UiRect contentsArea;
    public required UI_ItemIcon iconPrefab;

    public readonly List<UI_ItemIcon> instantiated = [];

    public override void ClosePanel()
    {
        base.ClosePanel();
        if (UIManager.Exists)
            UIManager.Instance.itemPopup.OrNull()?.ClosePopup();
    }

    /// <summary>Gives the hero a fresh copy of the icon's item. A full bag keeps it.</summary>
    public void Get(UI_ItemIcon icon)
    {
        if (!GameManager.Exists || Party.Hero.OrNull() is not { } hero || icon.Item is not { } record)
            return;
        var item = new ItemOwnInfo(record.id, ItemOwnInfo.OwnType.NORMAL, ItemOwnInfo.BitrhType.From_Runtime);
        if (record is (MyWeaponData or MyAccessoryData) and MyEquipmentData { allowAdditionalRandomOptions: true })
            RollOptions(item, record);
        hero.run.GetItem(item, popup: true, autoEquipment: true);
    }

    protected override void Started()
    {
        base.Started();
        foreach (var record in MyItemManager.Instance.GetAll())
        {
            var icon = instantiated.AddSpawned(iconPrefab, contentsArea);
            icon.Show(new ItemOwnInfo(record.id, ItemOwnInfo.OwnType.NORMAL, ItemOwnInfo.BitrhType.None));
            icon.onClick = Get;
        }
        firstSelectable = instantiated.FirstOrDefault().OrNull()?.SceneObject;
        ReturnControl();
    }

    /// <summary>The chance of each option that the item's rarity allows: one, or two for a legendary item.</summary>
    public static float[] OptionChances(MyItemData record, float progress) =>
        [
            .. GameManager
                .Instance.OptionChances(record.rarity)
                .Select(range => range.Min + Maths.Clamp01(progress) * (range.Max - range.Min)),
        ];

    private static void RollOptions(ItemOwnInfo item, MyItemData record)
    {
        var progress = StageManager.CurrentDungeon.OrNull()?.FloorProgress ?? 0;
        foreach (var chance in OptionChances(record, progress))
        {
            Log.Info($"Chance of an option: {chance}");
            if (Rng.Value > chance)
                continue;
            var option = StatusUtility.GetRandomStatus(progress, record.rarity);
            item.status.Add(option);
            Log.Info($"Option drawn: {option}");
        }
    }
}
