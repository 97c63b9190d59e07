/*
 * Fills the texts of a skill tooltip when a subclass calls Open, and leaves its placing to the
 * subclass.
 */
namespace Undermaw;

/// <summary>What both skill tooltips show.</summary>
public abstract class SkillCard : UiComponent
{
    public required Text nameText;
    public required Text descriptionText;
    public required Text cooldownText;

    public void ClosePopup() => SceneObject.SetActive(false);

    protected void Open(SkillData? skill)
    {
        SceneObject.SetActive(true);
        // A null skill still opens the card, with all three texts empty.
        nameText.text = skill == null ? "" : I._(skill.skillName);
        descriptionText.text = skill?.GetDescription() ?? "";
        cooldownText.text = $"{skill?.cooldownTime}";
        UiRect.RebuildLayout();
    }
}
