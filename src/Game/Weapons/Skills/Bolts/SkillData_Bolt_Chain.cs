namespace Undermaw;

/// <summary>The dog's skill that ties it to the hero with a tether.</summary>
public sealed class SkillData_Bolt_Chain : SkillData_Bolt
{
    public override ActiveSkill Create() => new ActiveSkill_Bolt_Chain(this);
}
