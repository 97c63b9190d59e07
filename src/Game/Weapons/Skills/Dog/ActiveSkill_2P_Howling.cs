namespace Undermaw;

/// <summary>Sets the howl on the dog, so that it moves with it.</summary>
public sealed class ActiveSkill_2P_Howling(SkillData_2P_Howling record) : ActiveSkill(record)
{
    protected override void Cast()
    {
        base.Cast();
        var howl = Scene.Spawn(record.howlingPrefab, Owner.CenterPosition, 0, Owner.SceneObject);
        if (howl.Get<Bullet>() is not { } bullet)
            return;
        bullet.SetOwner(Owner);
        bullet.SetAngle(0);
        bullet.explodeFoeLayer = GameLayers.Enemy;
        bullet.targetFoeTag = Tags.Enemy;
    }
}
