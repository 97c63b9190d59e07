namespace Undermaw;

/// <summary>The codex of items and sets. It takes the pause menu's place while it is open.</summary>
public sealed class UI_ItemListPanel : UI_BasicPanel
{
    public required UI_TabRect tabRect;

    public override void OpenPanel()
    {
        UIManager.Instance.pausePanel.SetShown(false);
        base.OpenPanel();
        tabRect.Select(0);
    }

    public override void ClosePanel()
    {
        var pause = UIManager.Instance.pausePanel;
        pause.SetShown(pause.IsOpened());
        base.ClosePanel();
    }
}
