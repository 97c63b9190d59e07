namespace Undermaw;

/// <summary>A draught that the dog shares: it heals itself and, if he still stands, the hero.</summary>
public sealed class SkillData_2P_Potion : SkillData
{
    public int hp = 30;
    public SceneObject? healFXPrefab;

    public override ActiveSkill Create() => new ActiveSkill_2P_Potion(this);
}
