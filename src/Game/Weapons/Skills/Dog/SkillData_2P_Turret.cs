namespace Undermaw;

/// <summary>A little turret that the dog sets down in the room, which shoots the nearest foe for a while.</summary>
public sealed class SkillData_2P_Turret : SkillData
{
    public required DogTurret turretPrefab;

    public override ActiveSkill Create() => new ActiveSkill_2P_Turret(this);
}
