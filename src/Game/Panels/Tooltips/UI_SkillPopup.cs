namespace Undermaw;

/// <summary>A skill's tooltip beside an element of the interface.</summary>
public sealed class UI_SkillPopup : SkillCard
{
    private UiRect? target;

    public void OpenPopup(SkillData? skill, UiRect beside)
    {
        target = beside;
        Open(skill);
    }

    protected override void LateTick()
    {
        if (target != null)
            PopupPlacement.Beside(UiRect, target);
    }
}
