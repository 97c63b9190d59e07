namespace Undermaw;

// What a boss leaves behind. It is all drawn from the room's seed, so that a reload gives the same.
public partial class BossBasic
{
    private const float SoulHeight = 0.7f;
    private const float SoulScatter = 0.5f;

    public Chest? bossChestPrefab;
    public Fairy? fairyPrefab;
    public int bossSoulCount;
    public bool isCreateBossSouls = true;

    public virtual void CreateReward()
    {
        SeedFromRoom();
        if (bossChestPrefab == null || bossEnterTrigger == null)
            return;
        var chest = bossEnterTrigger.Place(bossChestPrefab, bossEnterTrigger.portalPosition);
        var souls = rules.BossSouls(this);
        chest.isCreateBossSouls = souls > 0;
        chest.bossSoulCount = souls;
        PropSeed.Give(chest.SceneObject);
    }

    public virtual void CreateFairy()
    {
        if (fairyPrefab == null || bossEnterTrigger.OrNull() is not { } trigger)
            return;
        var fairy = trigger.Place(fairyPrefab, trigger.fairyPosition);
        fairy.parentID = trigger.saveKeyBase;
        fairy.eatDelegate += _ => trigger.SaveFairyEaten();
    }

    /// <summary>For a boss that pays its souls itself, and not through its chest.</summary>
    public void CreateSouls()
    {
        if (rules.BossSouls(this) is var souls and > 0)
            SoulOfBoss.Release(souls, Position + new Vector2(0, SoulHeight), SceneObject.Parent, SoulScatter);
    }

    private void LeaveSpoils()
    {
        SeedFromRoom();
        Get<DropGold>()?.Drop();
        Feedback.Effect(_creature.dieEffectPrefab, Position);
        CreateReward();
        CreateFairy();
    }

    private void SeedFromRoom()
    {
        if (bossEnterTrigger.OrNull()?.parentRoom.ProceduralDungeon.OrNull() is { } node)
            Rng.Seed(node.Seed);
    }
}
