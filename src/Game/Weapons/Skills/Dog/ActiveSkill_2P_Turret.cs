namespace Undermaw;

/// <summary>Sets the turret down above the dog, in the room rather than on the dog, and leaves it there.</summary>
public sealed class ActiveSkill_2P_Turret(SkillData_2P_Turret record) : ActiveSkill(record)
{
    private static readonly Vector2 Lift = new(0, 0.5f);

    protected override void Cast()
    {
        base.Cast();
        var turret = Scene.Spawn(record.turretPrefab, Owner.CenterPosition + Lift, 0, Owner.SceneObject.Parent);
        turret.SceneObject.GetOrAdd<TempInstanceRoomObject>();
        turret.parent = Owner;
    }
}
