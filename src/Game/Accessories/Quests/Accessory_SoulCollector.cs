namespace Undermaw;

/// <summary>The red trial: gathers the souls of the fallen, loses them all at a hit, and gives the red key.</summary>
public sealed class Accessory_SoulCollector : WitchTrialAccessory
{
    private const string PropTag = "Prop";

    public UI_SoulCollectorEffect? effectPrefab;

    [Transient]
    public UI_SoulCollectorEffect? effectObject;

    public int maximumSoulCount = 20;
    public int maximumSoulCount_Second = 10;

    public int SoulCounter { get; set; }
    public bool IsSecondTry { get; set; }

    protected override int FirstGoal => maximumSoulCount;

    protected override int SecondGoal => maximumSoulCount_Second;

    protected override int Count
    {
        get => SoulCounter;
        set => SoulCounter = value;
    }

    protected override bool SecondTry
    {
        get => IsSecondTry;
        set => IsSecondTry = value;
    }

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
            SoulCounter = 0;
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

    protected override UI_AdditionalEffectIcon? MakeIcon(SceneObject zone)
    {
        if (effectPrefab == null)
            return null;
        effectObject = Scene.Spawn(effectPrefab, zone);
        effectObject.collector = this;
        return effectObject;
    }

    protected override void DestroyIcon()
    {
        effectObject.OrNull()?.SceneObject.Destroy();
        effectObject = null;
    }
}
