namespace Undermaw;

/// <summary>A skill within the tooltip of its weapon or set.</summary>
public sealed class UI_SkillIcon : UiComponent
{
    public required Image iconImage;
    public required Text nameText;
    public required Text descriptionText;
    public required Text coolDownText;

    /// <summary>Shows a skill, or hides itself for none.</summary>
    public void SetIcon(SkillData? skill)
    {
        this.SetShown(skill != null);
        if (skill == null)
            return;

        iconImage.ShowOrFlag(skill.skillIcon);
        nameText.text = I._(skill.skillName);
        descriptionText.text = skill.GetDescription();
        coolDownText.text = ((int)skill.cooldownTime).ToString();
    }
}
