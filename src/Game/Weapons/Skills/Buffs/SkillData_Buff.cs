namespace Undermaw;

/// <summary>A skill that puts a buff on its target. ":time:" in its description stands for the duration.</summary>
public class SkillData_Buff : SkillData
{
    public float duration;
    public required Skill_BuffBasic buffObject;

    public override string GetDescription() => I.Convert(base.GetDescription(), ":time:", Figures.Write(duration));

    public override ActiveSkill Create() => new ActiveSkill_Buff(this);
}
