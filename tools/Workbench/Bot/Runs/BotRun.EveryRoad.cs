using System.Diagnostics;

namespace Undermaw.Workbench;

// Every road in one slot, from a new installation, each run for what the slot still lacks. The manor's road comes
// first: its runs pass through the tower's and the seal's endings and clear the hard road on their way to the witch's
// fall and the trials, and they leave the slot on the normal road, where the portal leads into the normal rush. Then
// the master's road to the heart, whose ending has the host open the hard rush, which the master's road leads into.
// Last, the hidden temple in Zedora's robe, handed over at her keeper's third fall on the twelfth floor, long before.
public sealed partial record BotRun
{
    /// <summary>Runs enough for the manor's road and the four legs after it, with a few to spare.</summary>
    private const int MostEveryRoadRuns = 32;

    public const ulong ZedorasRobe = 17;

    /// <summary>
    /// Whether it plays on from a new installation until every road is done: the four endings, the witch's house and
    /// the trials, both rushes, and the harder roads cleared.
    /// </summary>
    public bool IsEveryRoad =>
        IsTutorial && PlaysOn && !IsManorRoad && !IsManorEnd && !BossRush && Difficulty is null && Trial is null;

    /// <summary>What a slot that goes every road plays next, in the order that wastes no run.</summary>
    public enum Leg
    {
        ManorRoad,
        NormalRush,
        Heart,
        HardRush,
        Temple,
        Done,
    }

    private static Leg LegOf(Journey journey) =>
        !IsManorRoadDone ? Leg.ManorRoad
        : journey.NormalRush is null ? Leg.NormalRush
        : !journey.Endings.ContainsKey(Journey.HeartEnding) ? Leg.Heart
        : journey.HardRush is null ? Leg.HardRush
        : !journey.Endings.ContainsKey(Journey.TempleEnding) ? Leg.Temple
        : Leg.Done;

    private IEnumerable<RunResult> PlayEveryRoad(int seed)
    {
        using var data = new TemporaryFolder();
        using var play = new Playthrough(data.Path, TextWriter.Null) { Window = Window };
        var watch = Stopwatch.StartNew();
        Start(play, seed);
        var journey = new Journey { WithDog = WithDog };
        for (var round = 1; ; round++)
        {
            var leg = LegOf(journey);
            var isDogAlong = DogPad.Dog is not null;
            var (bot, outcome, failure) = PlayLeg(play, leg);
            var floor = bot.Tally.Floors is [.., var last] ? last.Floor : 0;
            if (failure is null)
                journey.Note(round, leg, bot, outcome, floor, isDogAlong);
            failure ??= MissedLeg(leg, outcome, floor);
            var isDone = failure is null && LegOf(journey) == Leg.Done;
            var goesOn = failure is null && !isDone && round < MostEveryRoadRuns;
            failure = AfterTheRun(play, goesOn, isDone, () => PlayOn(play) ?? RejoinTheDog(play)) ?? failure;
            var endsSlot = !goesOn || failure is not null;
            yield return ResultOf(seed, outcome, failure, bot, watch) with
            {
                Round = round,
                EndsSlot = endsSlot,
                IsLastEnding = isDone && failure is null,
                Rush = leg is Leg.NormalRush or Leg.HardRush ? bot.RushScores.LastOrDefault() : null,
                Manor = leg == Leg.ManorRoad ? ManorProgressNow() : null,
                Leg = leg,
                Journey = endsSlot ? journey : null,
            };
            if (endsSlot)
                yield break;
            watch.Restart();
        }
    }

    /// <returns>The bot that played the run, how it ended, and what kept it from playing, if anything did.</returns>
    private (Bot, RunOutcome, string?) PlayLeg(Playthrough play, Leg leg)
    {
        if (leg is Leg.NormalRush or Leg.HardRush)
            return PlayRush(play, isHard: leg == Leg.HardRush);
        var dressing = leg == Leg.Temple ? PutOnTheRobe(play) : null;
        var ids = HardModeManager.GetAllVisibleID();
        var bot = leg switch
        {
            Leg.ManorRoad => NewBot(play, WitchHouse, Road(onManorRoad: true)),
            Leg.Heart => NewBot(play, detour: null, HeartsRoad(ids)),
            // The robe's road is the gentlest: the bishop is fight enough.
            _ => NewBot(play, detour: null, ids[0]),
        };
        if (dressing is not null)
            return (bot, RunOutcome.Error, dressing);
        var (outcome, failure) = PlayToTheEnd(bot, play, SlotRecord.Take(), leg == Leg.ManorRoad);
        return (bot, outcome, failure);
    }

    /// <returns>Why a run fell short of what it was played for, if it did; a death is a result, and is played again.</returns>
    private static string? MissedLeg(Leg leg, RunOutcome outcome, int floor) =>
        outcome is RunOutcome.Died ? null
        : leg == Leg.Heart && !(outcome == RunOutcome.Won && floor == HeartFloor)
            ? $"the master's road came back from floor {floor} without the heart's ending"
        : leg == Leg.Temple && !(outcome == RunOutcome.Won && floor == Journey.TempleFloor)
            ? $"in Zedora's robe it came back from floor {floor} without the temple's ending"
        : null;

    /// <summary>Changes into Zedora's robe in the town, as the boutique's panel would, which opens the hidden temple.</summary>
    /// <returns>What kept the hero out of it, if anything did.</returns>
    public static string? PutOnTheRobe(Playthrough play)
    {
        if (MyCostumesManager.Instance.GetCostumeAvailable(ZedorasRobe) is not { } robe)
            return "Zedora's robe was never handed over, though her keeper fell on every run past the twelfth floor";
        if (Party.Leader.equippedCostume?.itemCode == ZedorasRobe)
            return null;
        var change = new CostumeChange(Party.Leader, robe);
        if (!change.KeptItemsFit())
            return "the hero's bag had no room to change into Zedora's robe";
        change.Perform();
        play.Step();
        return GameManager.Instance.zedoraHiddenBoss ? null : "Zedora's robe was put on, but the temple stayed hidden";
    }

    /// <summary>The slot opened again, the dog's player takes the dog once more if it was left behind.</summary>
    private string? RejoinTheDog(Playthrough play)
    {
        if (!WithDog || !Sight.IsInTown || DogPad.Dog is not null)
            return null;
        try
        {
            DogPad.Adopt(play);
            return null;
        }
        catch (ScriptException error)
        {
            return $"playing on, {error.Message}";
        }
    }
}

/// <summary>What a slot that goes every road has gone through, run by run.</summary>
public sealed class Journey
{
    public const string TowerEnding = "tower";
    public const string SealEnding = "seal";
    public const string HeartEnding = "heart";
    public const string TempleEnding = "temple";
    public const int TempleFloor = 12;

    private static readonly Dictionary<int, string> EndingOnFloor = new()
    {
        [13] = TowerEnding,
        [14] = SealEnding,
        [15] = HeartEnding,
        [TempleFloor] = TempleEnding,
    };

    /// <summary>Each ending won, by the run that first won it.</summary>
    public Dictionary<string, int> Endings { get; init; } = [];

    /// <summary>How far the manor's road came by its last run.</summary>
    public ManorProgress? Manor { get; set; }

    public RushScore? NormalRush { get; set; }
    public RushScore? HardRush { get; set; }

    /// <summary>Each road played, by its difficulty's id: when it was cleared, and its elite rooms.</summary>
    public SortedDictionary<int, RoadRecord> Roads { get; init; } = [];

    public bool WithDog { get; init; }

    /// <summary>The runs below, rushes aside, and how many of them the dog set out on.</summary>
    public int RunsBelow { get; set; }

    public int RunsWithDog { get; set; }

    /// <summary>Notes a run that played as it should; the slot has been read back at the title after a win.</summary>
    /// <param name="isDogAlong">Whether the dog was in play as the run began.</param>
    public void Note(int round, BotRun.Leg leg, Bot bot, RunOutcome outcome, int floor, bool isDogAlong)
    {
        switch (leg)
        {
            case BotRun.Leg.NormalRush:
                NormalRush = bot.RushScores.LastOrDefault();
                return;
            case BotRun.Leg.HardRush:
                HardRush = bot.RushScores.LastOrDefault();
                return;
            case BotRun.Leg.ManorRoad:
                Manor = BotRun.ManorProgressNow();
                break;
        }
        if (bot.Tally.Floors.Count == 0)
            return;
        RunsBelow++;
        RunsWithDog += isDogAlong ? 1 : 0;
        var mode = HardModeManager.GetMode(SaveManager.GetCurrent().GetValue(GameManager.CurrentDifficultyKey, 0));
        if (!Roads.TryGetValue(mode.id, out var road))
            Roads[mode.id] = road = new RoadRecord { Name = I._(mode.nameLocKey) };
        road.EliteRooms += bot.Tally.Floors.Sum(visit => visit.EliteRooms);
        road.EliteRoomsCleared += bot.Tally.Floors.Sum(visit => visit.EliteRoomsCleared);
        if (outcome != RunOutcome.Won || !EndingOnFloor.TryGetValue(floor, out var ending))
            return;
        Endings.TryAdd(ending, round);
        var clearsHere = mode.clear == HardModeData.Clear.DefeatZevoze ? floor == 15 : floor == 14;
        if (clearsHere)
            road.ClearedOnRun ??= round;
    }

    public override string ToString()
    {
        var endings = EndingOnFloor.Values.Select(ending =>
            Endings.TryGetValue(ending, out var round) ? $"{ending} on run {round}" : $"no {ending}"
        );
        var roads = Roads.Values.Select(road =>
            $"{road.Name} {(road.ClearedOnRun is { } run ? $"cleared on run {run}" : "uncleared")}"
            + (road.EliteRooms > 0 ? $" (elite rooms {road.EliteRoomsCleared} cleared of {road.EliteRooms} met)" : "")
        );
        return $"endings {string.Join(", ", endings.OrderBy(Order))}; "
            + (
                Manor is { } manor
                    ? $"witch {(manor.WitchFalls > 0 ? "fallen" : "standing")}, farewell {(manor.IsFarewellTold ? "told" : "untold")}, trials {manor.TrialsCleared}/{(int)TaskType.TASK_MINI}; "
                    : "manor's road not begun; "
            )
            + $"{Rush("normal", NormalRush)}, {Rush("hard", HardRush)}; "
            + $"roads: {string.Join(", ", roads)}; "
            + (WithDog ? $"dog along on {RunsWithDog} of {RunsBelow} runs below, home from the rushes" : "dog at home");

        static string Rush(string which, RushScore? rush) =>
            rush is null ? $"no {which} rush" : $"{which} rush scored {BossRushTexts.Number(rush.Score)}";
        int Order(string line) => Endings.TryGetValue(line.Split(' ')[0], out var round) ? round : int.MaxValue;
    }
}

/// <summary>One road of a slot: the run that cleared it, and the elite rooms that its runs met and cleared.</summary>
public sealed class RoadRecord
{
    public string Name { get; init; } = "";
    public int? ClearedOnRun { get; set; }
    public int EliteRooms { get; set; }
    public int EliteRoomsCleared { get; set; }
}
