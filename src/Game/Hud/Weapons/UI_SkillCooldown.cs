/*
 * Holds the skill last activated and copies its remaining cooldown rate into the image's fill each
 * late tick.
 */
namespace Undermaw;

/// <summary>A skill's icon, shaded by what is left of its cooldown.</summary>
public sealed class UI_SkillCooldown : Component
{
    public required Image image;
    public required Image iconImage;

    public ActiveSkill? skill { get; private set; }

    public void Activate(ActiveSkill? shown)
    {
        // Null changes nothing: an earlier skill stays, and the object is neither shown nor
        // hidden.
        if (shown == null)
            return;
        SceneObject.SetActive(true);
        skill = shown;
        iconImage.ShowOrFlag(shown.skillData.skillIcon);
    }

    public void Inactivate() => SceneObject.SetActive(false);

    protected override void LateTick()
    {
        if (skill != null)
            image.fillAmount = skill.GetRemainCoolDownRate();
    }
}
