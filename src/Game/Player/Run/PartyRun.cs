namespace Undermaw;

/// <summary>
/// The run that the party shares: the purse that the leader carries for all, and what a fall, a clear or a save
/// means, as its <see cref="RunRules"/> say. The game manager makes one with every new hero.
/// </summary>
public sealed partial class PartyRun
{
    private const float BossRushMourningTime = 3;
    private const float ResultPanelOpeningTime = 0.1f;
    private const float ShortNarration = 2;
    private const float LongNarration = 4;

    private bool isEnding;

    /// <summary>What a fall, a clear or a save means in this run.</summary>
    public RunRules rules { get; private set; } = RunRules.Road;

    /// <summary>Whether the run in hand, if there is one, may be written to the slot now.</summary>
    public static bool MaySaveNow => GameManager.Instance.run is not { } run || run.rules.MaySave(run);

    /// <summary>Whether the party is already on its way home.</summary>
    public bool IsEnding => isEnding;

    /// <summary>Starts a run with four accessory slots and an empty bag, before its hero is made.</summary>
    public PartyRun()
    {
        for (var i = 0; i < FirstAccessorySlots; i++)
            AddAccessorySlot(inDungeon: false);
        foreach (var set in MySetEffectManager.Instance.GetAll())
            setEffectInstances[set.id] = new MySetEffectInstance(set);
        FindWitchRecords();
    }

    /// <summary>Hands the purse to the hero who has just been made to lead the party.</summary>
    public void Join(Player hero)
    {
        PrepareOvereating();
        hero._creature.onKillTargetDelegate += OnKillEnemy;
    }

    /// <summary>The member who carries the purse, wears what it holds and is fed from it.</summary>
    public static Player Hero => GameManager.Instance.currentPlayer;

    private static GameManager Game => GameManager.Instance;
    private static SaveData Slot => SaveManager.GetCurrent();

    public static void AddDieCount() =>
        Slot[HeroSaveKeys.DefeatCountKey] = Slot.GetValue(HeroSaveKeys.DefeatCountKey, 0) + 1;

    public static void AddRunCount() => Slot[HeroSaveKeys.RunCountKey] = Slot.GetValue(HeroSaveKeys.RunCountKey, 0) + 1;

    /// <summary>Lets go of whatever of the purse lives outside it, before its hero is destroyed.</summary>
    public void End()
    {
        DestroyAddedPerks();
        foreach (var accessory in WornAccessories())
            accessory.Destroy();
        InactivateBuffEffectIcon();
        ShowOvereatingIcon(null);
    }

    /// <summary>Plays by other rules from now on, until <see cref="FollowRoad"/>.</summary>
    public void Follow(RunRules other) => rules = other;

    public void FollowRoad() => rules = RunRules.Road;

    /// <summary>Whether someone in play still stands, or will rise by himself.</summary>
    public bool AnyoneGoesOn()
    {
        foreach (var member in Game.members)
        {
            if (member != null && member.InPlay && (member.IsAlive || member.CanComeBack))
                return true;
        }
        return false;
    }

    /// <summary>Whether the fall of a member who has no lives of his own left ends the run.</summary>
    public bool EndsWithFall(PartyMember fallen) => !isEnding && rules.EndsWithFall(this, fallen);

    /// <summary>Ends the run with a fall, once, after a moment's mourning.</summary>
    public void EndAfterFall(PartyMember fallen, float mourning)
    {
        if (isEnding)
            return;
        isEnding = true;
        fallen.Run(GoHome(fallen, mourning));
    }

    public void LockPauseAndMap()
    {
        if (UIManager.Exists)
            UIManager.Instance.canOpenPausePanel = UIManager.Instance.canOpenMapPanel = false;
    }

    /// <summary>The night that greets the first return from the dungeon is seen once.</summary>
    public void ForgetFirstNight()
    {
        if (!Slot.GetValue(TownManager.FirstNightKey, false))
            return;
        Slot[TownManager.FirstNightKey] = false;
        SaveManager.Save();
    }

    /// <summary>Waits while a lost boss rush shows its result.</summary>
    public static IEnumerable<Wait> FailBossRush()
    {
        yield return Wait.Seconds(BossRushMourningTime);
        BossRushManager.Instance.FailBossRush();
        yield return Wait.Seconds(ResultPanelOpeningTime);
        yield return Wait.Until(() => UIManager.Instance.bossRushResultPanel.OrNull()?.IsOpened() != true);
    }

    private IEnumerable<Wait> GoHome(PartyMember fallen, float mourning)
    {
        LockPauseAndMap();
        if (rules.CountsDefeat(this))
            AddDieCount();
        yield return Wait.For(rules.BeforeGoingHome(this));
        yield return Wait.Seconds(mourning);
        rules.EndRun(this, fallen);
    }
}
