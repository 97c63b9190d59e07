namespace Undermaw;

/// <summary>Shows an item that has just been upgraded, and what it gained. The player closes it.</summary>
public sealed class UI_UpgradeSuccessPanel : UI_BasicPanel
{
    public required Text optionText;
    public required UI_ItemIcon icon;

    public void OpenPanel(ItemOwnInfo info, string option)
    {
        OpenPanel();
        icon.Show(info);
        optionText.text = option;
    }
}
