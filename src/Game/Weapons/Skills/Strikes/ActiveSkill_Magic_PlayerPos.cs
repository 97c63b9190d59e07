/*
 * Cast spawns the record's object at GetFirePosition, which a derived class can override, and arms
 * its bullet for the owner.
 */
namespace Undermaw;

/// <summary>Spawns its object where the owner stands.</summary>
public class ActiveSkill_Magic_PlayerPos(SkillData_Magic_PlayerPos record) : ActiveSkill(record)
{
    protected virtual Vector2 GetFirePosition() => Owner.Position;

    protected override void Cast()
    {
        base.Cast();
        // An object without a Bullet stays in the scene, unarmed.
        if (Scene.Spawn(record.objectPrefab, GetFirePosition(), 0).Get<Bullet>() is not { } bullet)
            return;
        bullet.targetFoeTag = Tags.Enemy;
        bullet.damage = record.damage;
        bullet.speed = record.speed;
        bullet.SetOwner(Owner);
    }
}
