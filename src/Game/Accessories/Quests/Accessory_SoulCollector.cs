namespace Undermaw;

/// <summary>The red trial: gathers the souls of the fallen, loses them all at a hit, and gives the red key.</summary>
public sealed class Accessory_SoulCollector : WitchTrialAccessory<UI_SoulCollectorEffect>
{
    private const string PropTag = "Prop";

    public int maximumSoulCount = 20;
    public int maximumSoulCount_Second = 10;

    public int SoulCounter => Count;
    protected override int FirstGoal => maximumSoulCount;

    protected override int SecondGoal => maximumSoulCount_Second;

    protected override MyItemData? KeyRecord => Party.Leader.run.witchHouseKey_Red;

    protected override string DoneNarration => "UI_Narration_GetJewelry_SoulCollectDone";

    public void OnKillEnemy(Creature killed)
    {
        if (killed.SceneObject.Tag != PropTag)
            Step();
    }

    /// <summary>A hit scatters the souls, until the goal has been reached.</summary>
    public void BeHit(Creature? attacker, Creature.HitData hit)
    {
        if (!isDone)
            Count = 0;
    }

    protected override void SetCarried(bool isCarried) => player.run.HasSoulCollector = isCarried;

    protected override void Subscribe()
    {
        player._creature.onKillTargetDelegate += OnKillEnemy;
        player._creature.beHitDelegate += BeHit;
    }

    protected override void Unsubscribe()
    {
        player._creature.onKillTargetDelegate -= OnKillEnemy;
        player._creature.beHitDelegate -= BeHit;
    }

    protected override void Show(UI_SoulCollectorEffect icon) => icon.collector = this;
}
