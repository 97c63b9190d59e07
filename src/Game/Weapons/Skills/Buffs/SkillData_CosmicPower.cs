namespace Undermaw;

/// <summary>A buff skill that a second use switches off early.</summary>
public sealed class SkillData_CosmicPower : SkillData_Buff
{
    public AudioClip? activateCastClip_New;
    public AudioClip? deactivateCastClip_New;

    public override ActiveSkill Create() => new ActiveSkill_CosmicPower(this);
}
