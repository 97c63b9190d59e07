using System.Diagnostics;
using Undermaw.Desktop;

namespace Undermaw.Workbench;

/// <summary>The terms of a run: from the town, a floor or a new installation's tutorial, until the hero is home again.</summary>
public sealed record BotRun(int? Floor, bool IsUnhurt)
{
    /// <summary>Whether it starts at the opening of a new slot, and ends on reaching the town.</summary>
    public bool IsTutorial { get; init; }

    /// <summary>Plays with a newcomer's slow and unsteady hands.</summary>
    public bool IsNewcomer { get; init; }

    /// <summary>The hidden stage whose door it takes wherever it finds one, such as the golem's forge.</summary>
    public string? Detour { get; init; }

    /// <summary>The costume that the hero wears from the start, by id, such as Zedora's robe (17).</summary>
    public int? Costume { get; init; }

    /// <summary>The difficulty that the slot has chosen; the slot's own when null.</summary>
    public int? Difficulty { get; init; }

    public DesktopWindow? Window { get; init; }

    /// <summary>Whether the window shows every step.</summary>
    public bool IsWatched { get; init; }

    /// <summary>Where to save a picture of the run's last step.</summary>
    public string? Screenshot { get; init; }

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
            .. Detour is null ? [] : (string[])["--detour", Detour],
            .. Costume is null ? [] : (string[])["--costume", $"{Costume}"],
            .. Difficulty is null ? [] : (string[])["--difficulty", $"{Difficulty}"],
        ];

    private Action<SaveData>? Wearing => Costume is { } costume ? Shortcuts.Wearing(costume) : null;

    /// <summary>What the slot holds before the run: the costume worn and the difficulty chosen, where they are given.</summary>
    private void Prepare(SaveData slot)
    {
        Wearing?.Invoke(slot);
        ChooseDifficulty(slot);
    }

    public RunResult Play(int seed)
    {
        using var data = new TemporaryFolder();
        using var play = new Playthrough(data.Path, TextWriter.Null) { Window = Window };
        var watch = Stopwatch.StartNew();
        Start(play, seed);
        var bot = new Bot(play, handicap: IsNewcomer ? Handicap.Newcomer : null, detour: Detour)
        {
            IsUnhurt = IsUnhurt,
        };
        var (outcome, failure) = PlayToTheEnd(bot, play);
        if (Screenshot is not null)
            ImageFile.WritePng(Window!.Capture(), Screenshot);
        return new RunResult(seed, outcome, bot.Tally.Seconds, watch.Elapsed.TotalSeconds, bot.Tally.Floors, failure);
    }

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
        play.KeepsGoing = false;
    }

    private void ChooseDifficulty(SaveData slot)
    {
        if (Difficulty is { } chosen)
            slot[GameManager.CurrentDifficultyKey] = chosen;
    }

    private (RunOutcome, string?) PlayToTheEnd(Bot bot, Playthrough play)
    {
        try
        {
            for (var told = ""; !bot.IsHome && !bot.HasWon; told = Show(bot, told))
                bot.Step();
            play.FailOnLoggedErrors();
            if (bot.HasWon)
                return HasRecordedTheClear()
                    ? (RunOutcome.Won, null)
                    : (RunOutcome.Error, "it won, but the slot at the title records no clear");
            return (bot.Tally.Floors[^1].Killer is null ? RunOutcome.Home : RunOutcome.Died, null);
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

    /// <summary>The slot, read back from its file as the title reads it, counts the clear.</summary>
    private static bool HasRecordedTheClear()
    {
        SaveManager.OpenOrRecover(SaveManager.initializedFileName);
        return SaveManager.GetCurrent().GetValue(ProgressSaveKeys.ClearCountKey, 0) > 0;
    }

    /// <returns>What the trace now stands at.</returns>
    private string Show(Bot bot, string told)
    {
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
