namespace Undermaw;

/// <summary>The dog's howl: a ring around it that goes where it goes and hurts the foes it meets.</summary>
public sealed class SkillData_2P_Howling : SkillData
{
    public required SceneObject howlingPrefab;

    public override ActiveSkill Create() => new ActiveSkill_2P_Howling(this);
}
