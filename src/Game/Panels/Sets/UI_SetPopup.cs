/*
 * Fills its page by two separate tests of knowledge: title, skills and guide need every part to be
 * known, while story and effects need the whole set to have been worn. OpenPopup runs both tests
 * anew on each call, and SetKnowledge.DealParts hands the parts to ShowPart.
 */
namespace Undermaw;

/// <summary>The codex's page about one set: its parts, its story, its effects and its skills.</summary>
public sealed class UI_SetPopup : UI_BasicPopup
{
    public required Text titleText;
    public required List<UI_ItemIcon> icons;
    public required Text descriptionText;
    public required Text effectsText;
    public required UI_SkillIcon skillQIcon;
    public required UI_SkillIcon skillEIcon;

    /// <summary>Explains that a set's skills replace the weapon's.</summary>
    public required UiRect setGuide;
    public required Sprite lockedItemSprite;

    public void OpenPopup(UiRect? t, MySetEffectData set)
    {
        target = t;
        var isComplete = SetKnowledge.KnowsEveryPart(set);
        var wasWorn = SetKnowledge.KnowsEffect(set);

        SetKnowledge.DealParts(set, icons, ShowPart);
        titleText.text = isComplete ? I._(set.aName) : "???";
        descriptionText.ShowUnlessEmpty(I._(wasWorn ? set.aDescription : "UI_SetItem_Unfounded"));
        effectsText.ShowUnlessEmpty(wasWorn ? MySetEffectData.GetEffectString(set) : "");
        skillQIcon.SetIcon(isComplete ? set.skillQ : null);
        skillEIcon.SetIcon(isComplete ? set.skillE : null);
        setGuide.SetShown(isComplete && (set.skillQ != null || set.skillE != null));
    }

    private void ShowPart(UI_ItemIcon icon, MyItemData part)
    {
        // A locked part still goes through Show, but its tooltip is barred, and the lock picture
        // is set after Show so that the real one does not cover it.
        icon.allowOpenPopup = SetKnowledge.Knows(part);
        icon.Show(new ItemOwnInfo(part.id, ItemOwnInfo.OwnType.JUST_POPUP, ItemOwnInfo.BitrhType.None));
        if (!icon.allowOpenPopup)
            icon.iconImage.ShowOrFlag(lockedItemSprite);
    }
}
