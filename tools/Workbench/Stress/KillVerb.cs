/*
 * Runs as two kinds of process from one command: Run is the parent, and LetLive starts a child
 * with the hidden --victim option, which plays in Victim. The child announces its start and its
 * saves on standard output, and the parent collects those lines until the child is dead. Run then
 * checks the slot against the state before that life and the saves announced in it. Kills on one
 * road share a data folder, so each game begins with what the last one left.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Undermaw.Workbench;

/// <summary>
/// Kills a playing game again and again on each road, a third of the times inside a file write, and after each kill
/// demands that every slot and backup opens and that the slot holds what its last save put there.
/// </summary>
public sealed class KillVerb : IVerb
{
    private const int LongestLifeInMilliseconds = 1500;
    private const int WritesToChooseFrom = 12;
    private const int PatienceInMilliseconds = 180_000;
    /// <summary>
    /// On Unix a process ended by a signal reports 128 plus the signal's number, and 9 is SIGKILL.
    /// </summary>
    private const int KilledExitCode = 128 + 9;

    public Command Describe()
    {
        var times = new Option<int>("--times")
        {
            Description = "How many games to kill, dealt out evenly among the roads.",
            DefaultValueFactory = _ => 200,
        };
        var roads = new Option<string[]>("--road")
        {
            Description =
                $"The roads to kill on: {string.Join(", ", Road.All.Select(road => road.Name))}; all when none is given.",
            AllowMultipleArgumentsPerToken = true,
        };
        var seed = new Option<int>("--seed")
        {
            Description = "The same seed kills at the same moments of the same games.",
            DefaultValueFactory = _ => 1,
        };
        // This and --in-write are for the command's own child processes, so help does not show
        // them.
        var victim = new Option<string?>("--victim") { Hidden = true };
        var inWrite = new Option<int>("--in-write") { Hidden = true };
        var command = new Command("kill", "Kills the game at random moments of play and saving, on every road.")
        {
            times,
            roads,
            seed,
            victim,
            inWrite,
        };
        command.SetAction(parsed =>
        {
            // A victim plays only the first road, and LetLive passes it just one.
            var chosen = parsed.GetValue(roads) is [_, ..] names ? names.Select(Road.Named).ToArray() : Road.All;
            return parsed.GetValue(victim) is { } folder
                ? Victim.Play(folder, chosen[0], parsed.GetValue(seed), parsed.GetValue(inWrite))
                : Run(parsed.GetValue(times), chosen, parsed.GetValue(seed));
        });
        return command;
    }

    private static int Run(int times, Road[] roads, int seed)
    {
        using var inspector = new TemporaryFolder();
        using var look = new Playthrough(inspector.Path, TextWriter.Null);
        look.Begin(seed, SceneNames.Title);
        var random = new RandomStream(seed);
        var (faults, dealt) = (0, 0);
        var summary = new List<string>();
        for (var r = 0; r < roads.Length; r++)
        {
            var road = roads[r];
            // The remainder goes to the first roads: 200 kills on 3 roads make 67, 67 and 66.
            var kills = times / roads.Length + (r < times % roads.Length ? 1 : 0);
            using var data = new TemporaryFolder();
            var slot = SlotFile.Of(data.Path);
            var (inWrites, saves) = (0, 0);
            for (var kill = 1; kill <= kills; kill++)
            {
                // Taken before the game starts, since a game killed before its first save must
                // leave this state behind.
                var before = slot.Fingerprint();
                // The count runs on across roads, so the third, sixth and ninth kill overall fall
                // inside a write. 0 means a kill at a random moment instead.
                var inWrite = (dealt++ % 3 == 2) ? random.Range(1, WritesToChooseFrom + 1) : 0;
                inWrites += inWrite > 0 ? 1 : 0;
                var life = LetLive(data.Path, road, random, inWrite);
                saves += life.Saving.Count;
                // The first fault found is the one reported: a failed life hides the slot checks,
                // and a slot that does not open is not compared. Announced saves count beside the
                // earlier state, because the kill may come before or after a save reaches the
                // disk.
                var fault = life.Fault ?? slot.Opens() ?? slot.Holds([before, .. life.Saving]);
                if (fault is null)
                    continue;
                faults++;
                Console.WriteLine($"{road.Name}, kill {kill}{(inWrite > 0 ? $" in write {inWrite}" : "")}: {fault}");
                // Starts the next game on an empty slot, so that one broken save is not counted
                // again at later kills.
                slot.Clear();
            }
            summary.Add($"{road.Name}: {kills} kills, {inWrites} inside a file write, {saves} saves");
        }
        summary.ForEach(Console.WriteLine);
        Console.WriteLine($"{times} kills on {roads.Length} roads; {faults} faults");
        return faults == 0 ? 0 : 1;
    }

    private sealed record Life(List<string> Saving, string? Fault);

    private static Life LetLive(string dataFolder, Road road, RandomStream random, int inWrite)
    {
        // Drawn anew for each game and named in its faults, so that a failing game can be told
        // from the others.
        var seed = random.Range(1, int.MaxValue);
        using var game = OwnProcess.Start(
            "kill",
            "--victim",
            dataFolder,
            "--road",
            road.Name,
            "--seed",
            $"{seed}",
            "--in-write",
            $"{inWrite}"
        );
        var saving = new List<string>();
        var started = new ManualResetEventSlim();
        // Reading on a thread of its own keeps the pipe from filling up and stalling the game, and
        // lets the wait for the start have a time limit.
        var reader = new Thread(() =>
        {
            while (game.StandardOutput.ReadLine() is { } line)
                if (line.StartsWith(Victim.SavingLine, StringComparison.Ordinal))
                    lock (saving)
                        saving.Add(line[Victim.SavingLine.Length..]);
                else if (line == Victim.StartedLine)
                    started.Set();
            // Output has ended, so the waiting parent is released at once if the game died before
            // it started; HasExited then tells the two cases apart.
            started.Set();
        });
        reader.Start();
        string? fault = null;
        if (inWrite > 0)
        {
            // Here the parent only waits, as the game is to die within the chosen write. Running
            // out of time means that it never made that many writes.
            if (!game.WaitForExit(PatienceInMilliseconds))
                fault = $"seed {seed}: no write {inWrite} came in {PatienceInMilliseconds / 1000} s";
        }
        else if (!started.Wait(PatienceInMilliseconds) || game.HasExited)
            fault = $"seed {seed}: the game did not start its road";
        else
            Thread.Sleep(random.Range(0, LongestLifeInMilliseconds));
        // Reached alive after the random sleep or after a wait that ran out.
        if (!game.HasExited)
            game.Kill();
        // The exit code can be read only after the exit, and the join makes sure that the last
        // announced saves are in the list before it is returned.
        game.WaitForExit();
        reader.Join();
        // A game that stopped by itself rather than by a kill failed on something that it logged, or crashed.
        if (fault is null && game.ExitCode != KilledExitCode)
            fault = $"seed {seed}: the game stopped by itself, with code {game.ExitCode} (its error is above)";
        return new Life(saving, fault);
    }
}
