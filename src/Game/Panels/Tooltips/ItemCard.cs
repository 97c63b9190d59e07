namespace Undermaw;

/// <summary>What every item tooltip has: the picture, the name and the blocks of text.</summary>
public abstract class ItemCard : UiComponent
{
    public required Image iconImage;
    public required Text nameText;
    public required Text damageText;
    public required Text effectsText;
    public Text? descriptionText;
    public Text? tagText;

    public void ClosePopup() => SceneObject.SetActive(false);

    /// <summary>Fills in what all tooltips word alike.</summary>
    protected ItemTexts ShowBasics(ItemOwnInfo owned, MyItemData item)
    {
        var texts = new ItemTexts(owned, item);
        iconImage.ShowOrFlag(item.icon);
        nameText.text = texts.Name;
        nameText.color = texts.NameColor;
        effectsText.ShowUnlessEmpty(texts.Effects);
        return texts;
    }
}
