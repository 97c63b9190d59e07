namespace Undermaw;

/// <summary>The tooltip over a skill that lies on the floor for the dog.</summary>
public sealed class UI_SkillPopup_Dog : SkillCard
{
    private SceneObject? target;
    private Vector2 offset;

    public void OpenPopup(SkillData skill, SceneObject worldObject, Vector2 worldOffset)
    {
        (target, offset) = (worldObject, worldOffset);
        Open(skill);
    }

    protected override void LateTick()
    {
        if (target != null)
            PopupPlacement.AtWorldPoint(UiRect, UiRect.ActualPivot, target.Position + offset);
    }
}
