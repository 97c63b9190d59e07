using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>
/// At the vault that opens after a run, keeps the first thing it may keep and goes on; with nothing it may keep, it
/// closes the vault with its button, since the first icon would only be refused again.
/// </summary>
public sealed class KeepInVault : Tactic
{
    /// <summary>Each is tried once, since the vault may refuse it.</summary>
    private readonly HashSet<UI_ItemIcon> tried = [];

    public override IEnumerable<Beat>? Propose()
    {
        if (TopPanel is not UI_DementionVaultPanel { selectEnd: false } vault)
            return null;
        if (
            vault.icons.Find(icon =>
                !tried.Contains(icon) && !vault.resultPanel.savedItems.Contains(icon.itemOwnInfo!)
            ) is
            { } icon
        )
        {
            tried.Add(icon);
            return Controls.Click(icon.SceneObject);
        }
        return Controls.Click(vault.closeButton.SceneObject);
    }
}
