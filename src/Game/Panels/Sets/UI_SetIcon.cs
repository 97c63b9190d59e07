namespace Undermaw;

/// <summary>A set in the codex's list. One with a locked part keeps its name and picture secret.</summary>
public sealed class UI_SetIcon : UI_SelectableIcon
{
    public required Image iconImage;
    public required LocalizedText nameText;
    public required Sprite lockedItemSprite;
    public required ImageBox[] setItemElementsImage;

    [Transient]
    public UI_SetPopup popup = null!;

    public MySetEffectData Connected { get; private set; } = null!;

    public void Initialize(MySetEffectData set)
    {
        Connected = set;
        SetKnowledge.DealParts(
            set,
            setItemElementsImage,
            (box, part) => box.SetSprite(SetKnowledge.Knows(part) ? part.icon : lockedItemSprite)
        );

        var isKnown = SetKnowledge.KnowsEveryPart(set);
        iconImage.ShowOrClear(isKnown ? set.icon : lockedItemSprite);
        if (!isKnown)
            iconImage.color = Color.Black;
        nameText.SetKey(isKnown ? set.aName : "Item_SetEffects_???_Name");
    }

    public override void OnSelect() => popup.OpenPopup(UiRect, Connected);

    /// <summary>The last set stays on show.</summary>
    public override void OnDeselect() { }
}
