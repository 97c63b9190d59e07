using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;

namespace Undermaw.Workbench;

/// <summary>
/// Spreads seeds over child processes, so that a crash costs no other seed. Each result is a line of JSON. A process
/// that has finished its seed is handed the next that waits, so that however long each slot plays, none stands idle
/// while another has several still to play.
/// </summary>
internal static class BotWorkers
{
    public const string WorkerOption = "--worker";

    public static string Encode(RunResult result) => JsonSerializer.Serialize(result);

    public static void Play(BotRun run, int[] seeds, int processes, Action<RunResult> report)
    {
        var waiting = new ConcurrentQueue<int>(seeds);
        var workers = Enumerable.Range(0, Math.Min(processes, seeds.Length));
        Task.WaitAll(workers.Select(_ => Task.Run(() => PlayWaiting(run, waiting, report))));
    }

    /// <summary>The seeds that a worker is handed after the first, one a line, until its input ends.</summary>
    public static IEnumerable<int> Handed(TextReader input)
    {
        while (input.ReadLine() is { } line)
            yield return int.Parse(line);
    }

    /// <summary>A crash costs only the seed that was being played: a new process takes the rest.</summary>
    private static void PlayWaiting(BotRun run, ConcurrentQueue<int> waiting, Action<RunResult> report)
    {
        while (waiting.TryDequeue(out var seed))
        {
            using var child = OwnProcess.StartFed([.. run.ArgumentsFor([seed]), WorkerOption]);
            var isPlaying = true;
            while (child.StandardOutput.ReadLine() is { } line)
            {
                var result = JsonSerializer.Deserialize<RunResult>(line)!;
                report(result);
                // Played on, a slot's runs come one by one, and only its last finishes the seed.
                if (!result.EndsSlot)
                    continue;
                isPlaying = waiting.TryDequeue(out seed);
                Hand(child, isPlaying ? seed : null);
            }
            child.WaitForExit();
            // Its last seed was handed over, and never finished.
            if (isPlaying)
                report(
                    new RunResult(seed, RunOutcome.Error, 0, 0, [], $"the process ended with code {child.ExitCode}")
                );
        }
    }

    /// <summary>Hands a worker its next seed, or with none left ends its input, which lets it finish.</summary>
    private static void Hand(Process child, int? seed)
    {
        try
        {
            if (seed is { } next)
                child.StandardInput.WriteLine(next);
            else
                child.StandardInput.Close();
        }
        catch (IOException)
        {
            // It has ended already: its output ends too, and the seed is reported as the process's end.
        }
    }
}
