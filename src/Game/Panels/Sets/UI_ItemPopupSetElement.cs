namespace Undermaw;

/// <summary>One set beside an item's tooltip: its name and its parts.</summary>
public sealed class UI_ItemPopupSetElement : Component
{
    public required Text setNameText;
    public required List<UI_ItemPopupSetElementItemIcon> icons;

    public void Initialize(MySetEffectData? set)
    {
        this.SetShown(set != null);
        if (set == null)
            return;

        setNameText.text = SetKnowledge.KnowsEffect(set) ? I._(set.aName) : "???";
        SetKnowledge.DealParts(set, icons, (icon, part) => icon.SetItem(part));
    }
}
