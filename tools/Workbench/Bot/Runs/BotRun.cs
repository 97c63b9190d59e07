using System.Diagnostics;
using Undermaw.Desktop;

namespace Undermaw.Workbench;

/// <summary>The terms of a run: from the town, a floor or a new installation's tutorial, until the hero is home again.</summary>
public sealed partial record BotRun(int? Floor, bool IsUnhurt)
{
    private const int TitleFadeSeconds = 3;

    /// <summary>Whether it starts at the opening of a new slot, and ends on reaching the town.</summary>
    public bool IsTutorial { get; init; }

    /// <summary>Plays with a newcomer's slow and unsteady hands.</summary>
    public bool IsNewcomer { get; init; }

    /// <summary>Fights with the starting sword alone, and takes up no other weapon nor anything that fights for it.</summary>
    public bool IsSwordOnly { get; init; }

    /// <summary>The hidden stage whose door it takes wherever it finds one, such as the golem's forge.</summary>
    public string? Detour { get; init; }

    /// <summary>The costume that the hero wears from the start, by id, such as Zedora's robe (17).</summary>
    public int? Costume { get; init; }

    /// <summary>An item put on the hero as the run begins, by record name or id, such as the coil boots.</summary>
    public string? Wear { get; init; }

    /// <summary>Whether a second player takes the dog in town and plays it beside the hero.</summary>
    public bool WithDog { get; init; }

    /// <summary>The difficulty that the slot has chosen; the slot's own when null.</summary>
    /// <remarks>Played on, the road that the slot takes once it has won on the seal's floor.</remarks>
    public int? Difficulty { get; init; }

    /// <summary>Whether a won or homecoming run is followed by another in the same slot, until the last ending.</summary>
    public bool PlaysOn { get; init; }

    public DesktopWindow? Window { get; init; }

    /// <summary>Whether the window shows every step.</summary>
    public bool IsWatched { get; init; }

    /// <summary>Where to save a picture of the run's last step.</summary>
    public string? Screenshot { get; init; }

    /// <summary>How many game seconds apart the run is photographed, each picture named after the screenshot and its second.</summary>
    public int? SnapshotSeconds { get; init; }

    /// <summary>Is told every change of room and tactic.</summary>
    public TextWriter? Trace { get; init; }

    /// <summary>The command line that plays these seeds on the same terms.</summary>
    public string[] ArgumentsFor(IEnumerable<int> seeds) =>
        [
            "bot",
            "--seeds",
            string.Join(',', seeds),
            .. Floor is null ? [] : (string[])["--floor", $"{Floor}"],
            .. IsUnhurt ? ["--unhurt"] : (string[])[],
            .. IsTutorial ? ["--tutorial"] : (string[])[],
            .. IsNewcomer ? ["--newcomer"] : (string[])[],
            .. IsSwordOnly ? ["--sword-only"] : (string[])[],
            .. Detour is null ? [] : (string[])["--detour", Detour],
            .. Costume is null ? [] : (string[])["--costume", $"{Costume}"],
            .. Wear is null ? [] : (string[])["--wear", Wear],
            .. WithDog ? ["--dog"] : (string[])[],
            .. Difficulty is null ? [] : (string[])["--difficulty", $"{Difficulty}"],
            .. PlaysOn ? ["--play-on"] : (string[])[],
            .. Trial is null ? [] : (string[])["--trial", $"{Trial}"],
            .. IsManorEnd ? ["--manor"] : (string[])[],
            .. IsManorRoad ? ["--manor-road"] : (string[])[],
            .. BossRush ? ["--boss-rush"] : (string[])[],
        ];

    private Action<SaveData>? Wearing => Costume is { } costume ? Shortcuts.Wearing(costume) : null;

    /// <summary>What the slot holds before the run: the costume worn and the difficulty chosen, where they are given.</summary>
    private void Prepare(SaveData slot)
    {
        Wearing?.Invoke(slot);
        HandOutTrial(slot);
        BeginManorEnd(slot);
        if (!PlaysOn)
            ChooseDifficulty(slot);
    }

    /// <returns>One run, or played on, each run in the slot in turn.</returns>
    public IEnumerable<RunResult> Play(int seed)
    {
        if (BossRush)
        {
            foreach (var rush in PlayTheRings(seed))
                yield return rush;
            yield break;
        }
        if (IsEveryRoad)
        {
            foreach (var run in PlayEveryRoad(seed))
                yield return run;
            yield break;
        }
        using var data = new TemporaryFolder();
        using var play = new Playthrough(data.Path, TextWriter.Null) { Window = Window };
        var watch = Stopwatch.StartNew();
        Start(play, seed);
        for (var round = 1; ; round++)
        {
            var bot = NewBot(play, Detour, Road(IsManorRoad));
            var (outcome, failure) = PlayToTheEnd(bot, play, SlotRecord.Take(), IsManorRoad);
            var floor = bot.Tally.Floors is [.., var last] ? last.Floor : 0;
            var isLastWin = IsManorRoad ? IsManorRoadDone : PlaysOn && IsLastWin(outcome, floor, LastRoad(IsManorRoad));
            var goesOn =
                PlaysOn && failure is null && !isLastWin && round < (IsManorRoad ? MostManorRoadRuns : MostRuns);
            failure = AfterTheRun(play, goesOn, isLastWin, () => PlayOn(play)) ?? failure;
            var endsSlot = !goesOn || failure is not null;
            yield return ResultOf(seed, outcome, failure, bot, watch) with
            {
                Round = round,
                EndsSlot = endsSlot,
                IsLastEnding = isLastWin && failure is null,
                Manor = IsManorRoad ? ManorProgressNow() : null,
            };
            if (endsSlot)
                yield break;
            watch.Restart();
        }
    }

    /// <summary>
    /// After a run: its picture where the slot stops, then the slot opened again for the next run, or the title after
    /// the last ending.
    /// </summary>
    /// <returns>What went wrong on the way, if anything.</returns>
    private string? AfterTheRun(Playthrough play, bool goesOn, bool wasTheLast, Func<string?> playOn)
    {
        if (Screenshot is not null && !goesOn)
            TakeScreenshot(play);
        return goesOn ? playOn()
            : wasTheLast ? OpenAfterTheLastEnding(play)
            : null;
    }

    /// <summary>A run's line: one that came back from its road without what it was played for counts as an error.</summary>
    private static RunResult ResultOf(int seed, RunOutcome outcome, string? failure, Bot bot, Stopwatch watch) =>
        new(
            seed,
            failure is not null && outcome is RunOutcome.Won or RunOutcome.Home ? RunOutcome.Error : outcome,
            bot.Tally.Seconds,
            watch.Elapsed.TotalSeconds,
            bot.Tally.Floors,
            failure
        );

    private Bot NewBot(Playthrough play, string? detour, int? road, bool bossRush = false) =>
        new(
            play,
            handicap: IsNewcomer ? Handicap.Newcomer : null,
            detour: detour,
            road: road,
            bossRush: bossRush,
            swordOnly: IsSwordOnly
        )
        {
            IsUnhurt = IsUnhurt,
            // On the way to the rush's portal too, which sends the dog home: left standing, he would hold the hero back.
            Dog = WithDog ? new DogPad() : null,
        };

    private void Start(Playthrough play, int seed)
    {
        // An error while loading is then reported like any other, by the bot's first step.
        play.KeepsGoing = true;
        if (IsTutorial)
            play.StartTutorial(seed);
        else if (Floor is { } floor)
            play.StartOnFloor(floor, seed, Prepare);
        else
            play.StartInTown(seed, Prepare);
        GiveJewels();
        PutOnWhatIsWorn(play);
        if (WithDog)
            DogPad.Adopt(play);
        play.KeepsGoing = false;
    }

    /// <summary>Puts the item of <see cref="Wear"/> on the hero, if one is asked for, and keeps him from trading it away.</summary>
    private void PutOnWhatIsWorn(Playthrough play)
    {
        if (Wear is null)
            return;
        new Script($"give {Wear}").Run(play);
        Taste.KeepWhatIsWorn();
    }

    /// <summary>A won run ends as the title loads, behind its fade: the picture waits for the title to show.</summary>
    private void TakeScreenshot(Playthrough play)
    {
        if (Scene.Name == SceneNames.Title)
            play.Step(TitleFadeSeconds * Clock.StepsPerSecond);
        ImageFile.WritePng(Window!.Capture(), Screenshot!);
    }

    private void ChooseDifficulty(SaveData slot)
    {
        if (Difficulty is { } chosen)
            slot[GameManager.CurrentDifficultyKey] = chosen;
    }

    /// <param name="onManorRoad">Whether the run is one of the manor's road, which may end at home or in town.</param>
    /// <param name="eachStep">What the run does of its own after each of the bot's steps, if anything.</param>
    private (RunOutcome, string?) PlayToTheEnd(
        Bot bot,
        Playthrough play,
        SlotRecord before,
        bool onManorRoad,
        Action? eachStep = null
    )
    {
        try
        {
            bool IsOver() =>
                IsManorEnd ? IsManorEndOver(bot)
                : onManorRoad ? IsManorRoadRunOver(bot)
                : bot.IsHome || HasClearedTrial;
            for (var told = ""; !IsOver() && !bot.HasWon; told = Show(bot, told))
            {
                bot.Step();
                eachStep?.Invoke();
            }
            play.FailOnLoggedErrors();
            if (onManorRoad && bot.Tally.Floors.Count == 0)
                return (RunOutcome.Home, null);
            if (HasClearedTrial)
                return (RunOutcome.Home, null);
            if (bot.HasWon)
                return MissingClear(bot, before) is { } missing ? (RunOutcome.Error, missing) : (RunOutcome.Won, null);
            // A death is a result wherever it comes, before what the run was played for is looked for.
            if (bot.Tally.Floors is [.., { Killer: not null }])
                return (RunOutcome.Died, null);
            return (RunOutcome.Home, IsManorEnd ? MissedManorEnd() : MissedTrial());
        }
        catch (StallException stall)
        {
            return (RunOutcome.Stalled, stall.Message);
        }
        catch (ScriptException error)
        {
            return (RunOutcome.Error, $"in {Sight.Whereabouts}, {error.Message}");
        }
    }

    /// <returns>What the slot, read back from its file as the title reads it, lacks of the ending won, if anything.</returns>
    private static string? MissingClear(Bot bot, SlotRecord before)
    {
        var floor = bot.Tally.Floors[^1].Floor;
        SaveManager.OpenOrRecover(SaveManager.initializedFileName);
        var missing = before.Missing(floor);
        return missing.Count == 0
            ? null
            : $"it won on floor {floor}, but the slot at the title lacks: {string.Join(", ", missing)}";
    }

    /// <returns>What the trace now stands at.</returns>
    private string Show(Bot bot, string told)
    {
        if (SnapshotSeconds is { } every && Clock.Frame % (every * Clock.StepsPerSecond) == 0)
            ImageFile.WritePng(
                Window!.Capture(),
                $"{Path.ChangeExtension(Screenshot, null)}-{Clock.Frame / Clock.StepsPerSecond:00000}.png"
            );
        if (IsWatched)
            Window!.ShowFrame();
        if (Trace is null || !Sight.HasHero)
            return told;
        var news = $"{Sight.Whereabouts}: {bot.Doing}";
        if (news != told)
            Trace.WriteLine($"{bot.Tally.Seconds, 7:0.0} s  {news} from {Sight.Hero.Position:0.0}");
        return news;
    }
}
