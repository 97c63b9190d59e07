/*
 * Turns the command line into one BotRun and plays it for each seed, ending with exit code 0 or 1.
 * Describe puts the option fields into a command and makes Run its action; Run then reads the
 * parsed values back through those same fields. From there a worker process goes to Work, which
 * writes encoded results to standard output, while an ordinary one goes to Report, which gathers
 * results into a BotReport. Report plays the seeds in this process or spreads them over workers,
 * and its exit code follows from whether the report is clean.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Undermaw.Desktop;

namespace Undermaw.Workbench;

/// <summary>Has the bot play a run for each seed, and fails if one stalls or logs an error.</summary>
public sealed class BotVerb : IVerb
{
    /// <summary>
    /// ParseSeeds reads one token only, so the arity is held to exactly one: several seeds go into
    /// a single value with commas, not into repeated arguments.
    /// </summary>
    private readonly Option<int[]> seeds = new("--seeds")
    {
        Description = "Seeds and ranges of them, such as 1-50 or 3,7-9.",
        HelpName = "A-B",
        Arity = ArgumentArity.ExactlyOne,
        CustomParser = ParseSeeds,
        Required = true,
    };
    /// <summary>
    /// Nullable, so that Run can tell a floor that was not given from floor 0 and fall back on the
    /// floor of the trial or of the gate.
    /// </summary>
    private readonly Option<int?> floor = new("--floor")
    {
        Description = "Start on this floor, and not in the town.",
        HelpName = "N",
    };
    private readonly Option<int?> difficulty = new("--difficulty")
    {
        Description = "Play on this difficulty (0 is normal), as the slot had chosen it at the altar.",
        HelpName = "ID",
    };
    private readonly Option<bool> unhurt = new("--unhurt")
    {
        Description = "Give the hero his health back after every hit.",
    };
    private readonly Option<bool> tutorial = new("--tutorial")
    {
        Description = "Start a new installation at its opening, and play the tutorial into the town.",
    };
    private readonly Option<bool> newcomer = new("--newcomer")
    {
        Description = "Play with a newcomer's hands: a quarter of a second late, and with a wandering aim.",
    };
    private readonly Option<bool> swordOnly = new("--sword-only")
    {
        Description =
            "Fight with the starting sword alone: pick up no other weapon nor accessory, and fire nothing, so that a fight the sword cannot end stalls.",
    };
    /// <summary>
    /// A stage given here wins over the witch's house, which --manor and --manor-road otherwise set
    /// as the detour.
    /// </summary>
    private readonly Option<string> detour = new("--detour")
    {
        Description = "Take the door to this hidden stage wherever one is found, such as GolemZone.",
        HelpName = "STAGE",
    };
    private readonly Option<int?> trial = new("--trial")
    {
        Description =
            "Set out with this trial of the proctor's handed out, 1 to 5, on its floor unless --floor says otherwise; done once it is cleared.",
        HelpName = "NUMBER",
    };
    private readonly Option<bool> manor = new("--manor")
    {
        Description =
            "Set out on the witch's gate's floor with her three jewels, through her house, and home to the steward's farewell.",
    };
    private readonly Option<bool> manorRoad = new("--manor-road")
    {
        Description =
            "Play on from a new installation's tutorial through the main road to the harder seal, and on until the manor's story has ended "
            + "and the proctor's trials are cleared.",
    };
    private readonly Option<int?> costume = new("--costume")
    {
        Description = "Wear this costume from the start, by id, such as Zedora's robe (17).",
        HelpName = "ID",
    };
    private readonly Option<string> wear = new("--wear")
    {
        Description = "Put this item on the hero once the run has begun, by record name or id, such as CoilBoots.",
        HelpName = "ITEM",
    };
    private readonly Option<bool> bossRush = new("--boss-rush")
    {
        Description =
            "Go into the boss rush from the town's portal, and then into the hard rush, instead of down the mouth.",
    };
    private readonly Option<bool> dog = new("--dog")
    {
        Description = "A second player takes the dog in town and plays it on a pad of his own beside the hero.",
    };

    /// <summary>
    /// Counts only when neither a window nor a trace is asked for. On a machine with one processor
    /// the default is 1 / 2 = 0, which Report treats like 1: it plays in this process.
    /// </summary>
    private readonly Option<int> jobs = new("--jobs")
    {
        Description = "How many processes play at once.",
        HelpName = "N",
        DefaultValueFactory = _ => Environment.ProcessorCount / 2,
    };
    private readonly Option<bool> playOn = new("--play-on")
    {
        Description =
            "After a win or a homecoming, open the slot again and play on, until it clears the road --difficulty "
            + "names, or else the first that clears on the heart; then open it once more at the title. With --tutorial, "
            + "play on until every road is done: the four endings, the witch's house, the trials, both rushes and the harder roads.",
    };
    private readonly Option<bool> window = new("--window") { Description = "Show the game as it is played." };
    private readonly Option<string> screenshot = new("--screenshot")
    {
        Description = "Save a picture of where the run ends or stalls.",
        HelpName = "FILE.png",
    };
    /// <summary>
    /// Run passes this on as null unless --screenshot is given too, so alone it has no effect.
    /// </summary>
    private readonly Option<int?> snapshots = new("--snapshots")
    {
        Description = "With --screenshot, also save a picture every so many seconds of the game, named by its second.",
        HelpName = "SECONDS",
    };
    /// <summary>
    /// The trace goes to this process's console, so asking for it keeps the play in this process
    /// whatever --jobs says.
    /// </summary>
    private readonly Option<bool> trace = new("--trace") { Description = "Print every change of room and tactic." };
    /// <summary>
    /// Marks a process that is to answer with encoded results instead of a report; hidden, so that
    /// the help does not list it.
    /// </summary>
    private readonly Option<bool> worker = new(BotWorkers.WorkerOption) { Hidden = true };

    public Command Describe()
    {
        // An option is recognised only if it is added here; a new field needs its entry in this
        // list as well as its reading in Run.
        var verb = new Command("bot", "Plays from the town through the dungeon and home, once for each seed.")
        {
            seeds,
            floor,
            difficulty,
            unhurt,
            tutorial,
            newcomer,
            swordOnly,
            detour,
            trial,
            manor,
            manorRoad,
            costume,
            wear,
            dog,
            bossRush,
            playOn,
            jobs,
            window,
            screenshot,
            snapshots,
            trace,
            worker,
        };
        verb.SetAction(Run);
        return verb;
    }

    /// <summary>
    /// Keeps the order given and any duplicates: 3,7-9 gives 3, 7, 8, 9, and 5,5 plays seed 5
    /// twice.
    /// </summary>
    private static int[] ParseSeeds(ArgumentResult result)
    {
        List<int> seeds = [];
        foreach (var ends in result.Tokens[0].Value.Split(',').Select(range => range.Split('-', 2)))
        {
            // A lone 7 splits into one piece, which is then both first and last, so it makes a
            // range of one. In 1-2-3 the second piece is 2-3, which is no number, and 9-7 runs
            // backwards; both add an error, as does a number too large for an int.
            if (int.TryParse(ends[0], out var first) && int.TryParse(ends[^1], out var last) && first <= last)
                seeds.AddRange(Enumerable.Range(first, last - first + 1));
            else
                result.AddError("Seeds look like 7, 1-50 or 3,7-9.");
        }
        return [.. seeds];
    }

    private int Run(ParseResult options)
    {
        try
        {
            // A screenshot needs a window to draw in even when nobody asked to watch; only
            // --window sets IsWatched.
            var needsWindow = options.GetValue(window) || options.GetValue(screenshot) is not null;
            // Must come before the window is made. What RunAgain returns becomes the exit code,
            // and nothing below is played by this call.
            if (needsWindow && Display.IsMissing)
                return VirtualScreen.RunAgain(Playthrough.DefaultWindowSize);
            using var desktop = needsWindow ? new DesktopWindow(Playthrough.DefaultWindowSize) : null;
            var handedOut = options.GetValue(trial);
            var isManorEnd = options.GetValue(manor);
            var isManorRoad = options.GetValue(manorRoad);
            // The first that is given wins: --trial 2 --floor 5 starts on floor 5, --trial 2 alone
            // on that trial's floor. With none of the three it stays null.
            var start =
                options.GetValue(floor)
                ?? (handedOut is { } number ? BotRun.FloorOfTrial(number) : (int?)null)
                ?? (isManorEnd ? BotRun.GateFloor : (int?)null);
            // The manor road also switches on the tutorial and playing on, so neither option has
            // to be given with it.
            var run = new BotRun(start, options.GetValue(unhurt))
            {
                Trial = handedOut,
                IsTutorial = options.GetValue(tutorial) || isManorRoad,
                IsNewcomer = options.GetValue(newcomer),
                IsSwordOnly = options.GetValue(swordOnly),
                Detour = options.GetValue(detour) ?? (isManorEnd || isManorRoad ? BotRun.WitchHouse : null),
                IsManorEnd = isManorEnd,
                IsManorRoad = isManorRoad,
                Costume = options.GetValue(costume),
                Wear = options.GetValue(wear),
                WithDog = options.GetValue(dog),
                BossRush = options.GetValue(bossRush),
                Difficulty = options.GetValue(difficulty),
                PlaysOn = options.GetValue(playOn) || isManorRoad,
                Window = desktop,
                IsWatched = options.GetValue(window),
                Screenshot = options.GetValue(screenshot),
                SnapshotSeconds = options.GetValue(screenshot) is null ? null : options.GetValue(snapshots),
                Trace = options.GetValue(trace) ? Console.Out : null,
            };
            return options.GetValue(worker)
                ? Work(run, options.GetRequiredValue(seeds))
                : Report(run, options.GetRequiredValue(seeds), options.GetValue(jobs));
        }
        catch (ScriptException error)
        {
            // Goes to standard error, apart from the results or report on standard output.
            Console.Error.WriteLine($"bot failed: {error.Message}");
            return 1;
        }
    }

    /// <summary>
    /// Returns 0 whatever the results say, since a failed run is for the reader of the results to
    /// judge.
    /// </summary>
    private static int Work(BotRun run, int[] seeds)
    {
        // The sequence is lazy: seeds handed over standard input are asked for only once the
        // worker's own are played, and one seed's results are written before the next seed begins.
        foreach (var result in seeds.Concat(BotWorkers.Handed(Console.In)).SelectMany(run.Play))
            Console.WriteLine(BotWorkers.Encode(result));
        return 0;
    }

    private static int Report(BotRun run, int[] seeds, int processes)
    {
        var report = new BotReport(run, Console.Out);
        // The window comes first, so a run with one is never spread over processes. Otherwise 50
        // seeds with 8 jobs go to workers, while 1 seed with 8 jobs is played here.
        if (run.Window is not null)
            run.Window.RunScript(PlayHere);
        else if (run.Trace is not null || Math.Min(seeds.Length, processes) <= 1)
            PlayHere();
        else
            BotWorkers.Play(run, seeds, processes, report.Add);
        // Comes after every result has been added, by whichever way they were played.
        report.Conclude();
        return report.IsClean ? 0 : 1;

        void PlayHere()
        {
            foreach (var result in seeds.SelectMany(run.Play))
                report.Add(result);
        }
    }
}
