/*
 * Looks up the dog's current skill at each enabling and each selection, so that with no dog or no
 * skill the picture is cleared and no popup opens.
 */
namespace Undermaw;

/// <summary>The dog's skill, beside the inventory.</summary>
public sealed class UI_DogSkillIcon : UI_SelectableIcon
{
    public required Image iconImage;

    private static SkillData? Skill => Party.Dog.OrNull()?.CurrentSkill?.skillData;

    public override void OnSelect()
    {
        if (Skill is { } skill)
            UIManager.Instance.skillPopup.OpenPopup(skill, UiRect);
    }

    public override void OnDeselect() => UIManager.Instance.skillPopup.ClosePopup();

    protected override void Enabled() => iconImage.ShowOrClear(Skill?.skillIcon);
}
