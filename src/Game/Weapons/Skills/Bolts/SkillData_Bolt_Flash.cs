namespace Undermaw;

/// <summary>A bolt skill that fires at once and plays the weapon's clip afterwards.</summary>
public sealed class SkillData_Bolt_Flash : SkillData_Bolt
{
    public override ActiveSkill Create() => new ActiveSkill_Bolt_Flash(this);
}
