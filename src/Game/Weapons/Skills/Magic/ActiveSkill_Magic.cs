namespace Undermaw;

/// <summary>Spawns its magic object where the owner stands and hands it the hero.</summary>
public sealed class ActiveSkill_Magic(SkillData_Magic record) : ActiveSkill(record)
{
    protected override void Cast()
    {
        base.Cast();
        if (record.magicPrefab == null)
            return;
        var magic = Scene.Spawn(record.magicPrefab, Owner.Position, 0);
        magic.Initialize(Owner.Get<Player>());
        if (!record.magicObject_DestroyManually)
            magic.Destroy();
    }
}
