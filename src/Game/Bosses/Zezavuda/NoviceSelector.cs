namespace Undermaw;

/// <summary>
/// Once the witch has been beaten twice, one of her novices (or, now and then, one of her servants) waits in her
/// house, the same one for every load of the same floor.
/// </summary>
public sealed class NoviceSelector : Component
{
    private const int KillsToShow = 2;
    private const float ServantChance = 0.3f;

    public List<SceneObject> noviceList = [];
    public List<SceneObject> servantList = [];

    /// <summary>The one it woke, or null.</summary>
    public SceneObject? Chosen { get; private set; }

    protected override void Started()
    {
        var slot = SaveManager.GetCurrent();
        if (PartyRun.BossKills(Boss_WitchHouse.NameKey) < KillsToShow)
            return;
        if (StageManager.CurrentDungeon.OrNull() is { } dungeon)
            Rng.Seed(dungeon.GeneratedSeed);
        var servants =
            !slot.GetValue(NPC_Zezavuda.SecondSayKey, true)
            && Rng.Range(0f, 1f) <= ServantChance
            && servantList.Count > 0;
        var list = servants ? servantList : noviceList;
        if (list.Count == 0)
            return;
        Chosen = list[Rng.Range(0, list.Count)];
        Chosen.OrNull()?.SetActive(true);
    }
}
