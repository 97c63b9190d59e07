namespace Undermaw;

/// <summary>The row of effect icons. The status sheet opens it, and the icons can then be pointed at.</summary>
public sealed class UI_AdditionalEffectsPanel : UI_BasicPanel
{
    public required UI_AdditionalEffectsPopup popup;
    public required Image _image;
    public required UiGroup _canvasGroup;

    /// <summary>The hint at the pad button that steps through the icons.</summary>
    public SceneObject? glyph;

    /// <summary>Registers an icon that its owner has made under this zone, and announces it.</summary>
    public void SetIcon(Player player, UI_AdditionalEffectIcon icon)
    {
        player.additionalEffectIcons.Add(icon);
        icon.panel = this;
        if (icon.openEquipPopupTime > 0 && icon.effectNameKey != "")
            popup.OpenPopup(
                icon.rectTransform,
                icon.ToString_Name(),
                icon.ToString_Description(),
                "",
                icon.openEquipPopupTime
            );
    }

    /// <summary>Hides every icon. They stay registered.</summary>
    public void ClearPanel()
    {
        foreach (var icon in SceneObject.GetAllInChildren<UI_AdditionalEffectIcon>())
            icon.SceneObject.SetActive(false);
    }

    public void TakeIconsOf(UI_AdditionalEffectsPanel other)
    {
        foreach (var icon in other.SceneObject.GetAllInChildren<UI_AdditionalEffectIcon>(includeInactive: true))
        {
            icon.panel = this;
            icon.SceneObject.SetParent(SceneObject, keepWorldPose: false);
        }
    }

    public override void OpenPanel() => SetOpened(true);

    public override void ClosePanel()
    {
        if (opened)
            popup.ClosePopup();
        SetOpened(false);
    }

    protected override void Tick()
    {
        var ui = UIManager.Instance;
        _canvasGroup.interactable = !ui.GUIOpened || ui.statusPanel.IsOpened();
    }

    private void SetOpened(bool isOpen)
    {
        // Closed, the icons must not swallow the clicks that attack.
        opened = _image.IsEnabled = _canvasGroup.blocksPointer = isOpen;
        glyph.OrNull()?.SetActive(isOpen);
    }
}
