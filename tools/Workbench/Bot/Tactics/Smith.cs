using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>
/// At an open anvil, lays the first item of the bag on it, takes the first offer and strikes; at an open mystic pot,
/// melts three items that it has no use for. Dismiss then closes what is left open.
/// </summary>
public sealed class Smith : Tactic
{
    private const string MixButton = "Window/Body/Mix";

    /// <summary>Each is laid down once, since the anvil or the pot may refuse it.</summary>
    private readonly HashSet<ItemOwnInfo> tried = [];

    public override IEnumerable<Beat>? Propose()
    {
        if (!UI.inventoryPanel.IsOpened())
            return null;
        if (UI.anvilPanel is { } anvil && anvil.IsOpened())
            return AtAnvil(anvil);
        if (UI.mysticForgePanel is { } pot && pot.IsOpened())
            return AtPot(pot);
        return null;
    }

    private IEnumerable<Beat>? AtAnvil(UI_AnvilPanel anvil)
    {
        if (anvil.upgraded || !anvil.upgradeButton.IsActive)
            return null;
        if (Hero.run.anvil[0] == null)
            return UI.inventoryPanel.icons.Find(icon => IsUntried(icon, wanted: true)).OrNull() is { } item
                ? LayDown(item)
                : null;
        if (anvil.Connected != null && anvil.currentSelectedPreview < 0)
            return Controls.Click(anvil.enhancementPreviewButtons[0].SceneObject);
        return Controls.Click(anvil.upgradeButton);
    }

    private IEnumerable<Beat>? AtPot(UI_MysticForgePanel pot)
    {
        if (pot.GetItemCountInForge() == Hero.run.mysticForge.Count)
            return Controls.Click(pot.SceneObject.FindChild(MixButton)!);
        var spares = UI.inventoryPanel.icons.Count(icon => IsUntried(icon, wanted: false));
        if (spares + pot.GetItemCountInForge() < Hero.run.mysticForge.Count)
            return null;
        return LayDown(UI.inventoryPanel.icons.First(icon => IsUntried(icon, wanted: false)));
    }

    private IEnumerable<Beat> LayDown(UI_ItemIcon icon)
    {
        tried.Add(icon.itemOwnInfo!);
        return Controls.DoubleClick(icon.SceneObject);
    }

    /// <summary>Anything goes on the anvil; only what the bot would not wear goes into the pot.</summary>
    private bool IsUntried(UI_ItemIcon icon, bool wanted) =>
        icon.itemOwnInfo is { Data: { } item } owned
        && owned.itemCode != MyItemManager.DefaultWeaponId
        && !tried.Contains(owned)
        && (wanted || !Taste.Wants(item));
}
