namespace Undermaw;

/// <summary>A weapon's skill that leaves a bullet at the hero's feet.</summary>
public sealed class SkillData_Magic_PlayerPos : SkillData
{
    public required SceneObject objectPrefab;
    public int damage;
    public float speed;

    public override ActiveSkill Create() => new ActiveSkill_Magic_PlayerPos(this);
}
