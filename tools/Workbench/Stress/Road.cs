namespace Undermaw.Workbench;

/// <summary>A road through the game, and a way to start somewhere along it without walking there.</summary>
public sealed record Road(string Name, Action<Playthrough, RandomStream> Start)
{
    private const int LastFloor = 15;
    private const int ManorId = 11;
    private static readonly int[] EndingFloors = [13, 14, 15];
    private static readonly int[] ManorFolkIds = [12, 13, 14, 16];

    public static readonly Road[] All =
    [
        new("floors", (play, random) => OnFloor(play, random, random.Range(1, LastFloor + 1))),
        new("endings", StartAnEnding),
        new("witch house", StartAtTheWitch),
        new("rush", StartARush),
        new("trial", StartATrial),
        new("dog", StartWithTheDog),
    ];

    public static Road Named(string name) =>
        All.FirstOrDefault(road => road.Name == name)
        ?? throw new ArgumentException(
            $"no road is called \"{name}\"; there are {string.Join(", ", All.Select(road => road.Name))}"
        );

    /// <summary>On one of the floors that end in an ending, in the room of its last boss.</summary>
    private static void StartAnEnding(Playthrough play, RandomStream random)
    {
        play.StartOnFloor(EndingFloors[random.Range(0, EndingFloors.Length)], PropSeed.Draw(random), Cleared);
        GoToARoom(play, rooms => rooms[^1]);
    }

    /// <summary>In the witch's house, her three jewels won and the manor's story under way, as the bot's manor leg sets out.</summary>
    private static void StartAtTheWitch(Playthrough play, RandomStream random)
    {
        play.StartOnFloor(
            StageManager.CodeOf(BotRun.WitchHouse) ?? throw new ScriptException("the witch's house has no floor code"),
            PropSeed.Draw(random),
            slot =>
            {
                Cleared(slot);
                slot[Builder.StateKey(ManorId)] = 1;
                foreach (var id in ManorFolkIds)
                    slot[MyNPCManager.RescueKey(id)] = 1;
                slot[ProgressSaveKeys.WitchErrandKey] = slot[ProgressSaveKeys.AllNovicesRescuedKey] = true;
            }
        );
        var run = Party.Leader.run;
        foreach (var jewel in new[] { run.witchHouseKey_Purple, run.witchHouseKey_Green, run.witchHouseKey_Red })
            if (jewel is not null)
                run.GrantPerk(jewel);
    }

    /// <summary>In the boss rush, normal or hard, with the hall of trials and the workshop built, as its portal asks.</summary>
    private static void StartARush(Playthrough play, RandomStream random)
    {
        var isHard = random.Range(0, 2) == 0;
        var code = StageManager.CodeOf(isHard ? "BossRush_HardMode" : "BossRush")!.Value;
        play.StartOnFloor(
            code,
            PropSeed.Draw(random),
            slot =>
            {
                slot[Builder.StateKey(BuildData.TrialHallId)] = 1;
                slot[Builder.StateKey(BuildData.WorkshopId)] = 1;
                slot[NPC_Vivid_BossRush.HardModeUnlockKey] = isHard;
            }
        );
    }

    /// <summary>On a trial's floor with that trial handed out, in one of its rooms.</summary>
    private static void StartATrial(Playthrough play, RandomStream random)
    {
        var trial = random.Range(1, 6);
        OnFloor(
            play,
            random,
            BotRun.FloorOfTrial(trial),
            slot =>
            {
                slot[ProgressSaveKeys.TrialKey] = trial;
                slot[ProgressSaveKeys.TrialsClearedKey] = trial - 1;
            }
        );
    }

    /// <summary>On any floor, with a second player's pad working the dog beside the hero.</summary>
    private static void StartWithTheDog(Playthrough play, RandomStream random)
    {
        play.StartOnFloor(random.Range(1, LastFloor + 1), PropSeed.Draw(random));
        FakeInput.PlugPad(0);
        DogPad.Adopt(play);
        GoToARoom(play, rooms => rooms[random.Range(0, rooms.Count)]);
    }

    private static void OnFloor(Playthrough play, RandomStream random, int floor, Action<SaveData>? prepare = null)
    {
        play.StartOnFloor(floor, PropSeed.Draw(random), prepare);
        GoToARoom(play, rooms => rooms[random.Range(0, rooms.Count)]);
    }

    /// <summary>Walks into a room of the floor; a floor of one hall, such as a boss's, has nowhere else to go.</summary>
    private static void GoToARoom(Playthrough play, Func<IReadOnlyList<IProceduralDungeon>, IProceduralDungeon> pick)
    {
        if (
            StageManager.CurrentDungeon is DungeonManager { Generator.SortedDungeon: [_, _, ..] rooms }
            && pick(rooms) is var room
            && room != StageManager.CurrentNode
        )
            play.GoTo(room);
    }

    /// <summary>A slot that has won once, so that the deep floors and their endings are open to it.</summary>
    private static void Cleared(SaveData slot) =>
        slot[ProgressSaveKeys.ClearCountKey] = Math.Max(slot.GetValue(ProgressSaveKeys.ClearCountKey, 0), 1);
}
