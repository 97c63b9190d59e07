namespace Undermaw;

/// <summary>A weapon's skill that deals one blow of fixed damage within its reach.</summary>
public sealed class SkillData_MeleeAttack : SkillData
{
    public float damage;
    public SceneObject? slashFx;

    public override ActiveSkill Create() => new ActiveSkill_MeleeAttack(this);
}
