/*
 * Spreads a list of offers over a fixed row of cards and keeps the soul count current. SetItems
 * has to run before OpenPanel, because the opening picks its first selection from the cards that
 * SetItems left visible. After that Tick refreshes the count while the panel is open, and
 * UpdatePanel redraws the cards.
 */
namespace Undermaw;

/// <summary>Sells lasting unlocks for souls: items for the dungeon to offer, and perks.</summary>
public sealed class UI_SoulShopPanel : UI_BasicPanel
{
    public required List<UI_SoulShopIcon> icons;
    public required Text guideText;
    public required Text nothingText;
    public required Text soulText;
    public required UiGroup canvasGroup;

    public void SetItems(List<SoulShopUnlockInfo> items)
    {
        guideText.SetShown(items.Count > 0);
        nothingText.SetShown(items.Count == 0);
        foreach (var (index, icon) in icons.Index())
        {
            // With 3 offers and 5 cards, cards 0 to 2 are filled and the last two hidden.
            icon.SetShown(index < items.Count);
            if (index < items.Count)
                icon.Initialize(items[index]);
        }
    }

    public override void OpenPanel()
    {
        firstSelectable = icons.Find(icon => icon.SceneObject.IsActiveSelf).OrNull()?.unlockButton.SceneObject;
        base.OpenPanel();
    }

    public override void UpdatePanel() => icons.ForEach(icon => icon.UpdateIcon());

    protected override void Tick()
    {
        if (!opened)
            return;
        // The cards take no input while the unlock panel is open.
        canvasGroup.interactable = !UIManager.Instance.unlockItemPanel.IsOpened();
        soulText.ShowNumber(Party.Run.Soul);
    }
}
