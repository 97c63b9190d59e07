using System.Text.Json;

namespace Undermaw.Workbench;

/// <summary>Spreads seeds over child processes, so that a crash costs no other seed. Each result is a line of JSON.</summary>
internal static class BotWorkers
{
    public const string WorkerOption = "--worker";

    public static string Encode(RunResult result) => JsonSerializer.Serialize(result);

    public static void Play(BotRun run, int[] seeds, int processes, Action<RunResult> report)
    {
        var shares = seeds.Index().GroupBy(seed => seed.Index % processes, seed => seed.Item);
        Task.WaitAll(shares.Select(share => Task.Run(() => PlayShare(run, new Queue<int>(share), report))));
    }

    /// <summary>A crash costs only the seed that was being played: a new process takes the rest.</summary>
    private static void PlayShare(BotRun run, Queue<int> seeds, Action<RunResult> report)
    {
        while (seeds.Count > 0)
        {
            using var child = OwnProcess.Start([.. run.ArgumentsFor(seeds), WorkerOption]);
            while (child.StandardOutput.ReadLine() is { } line)
            {
                var result = JsonSerializer.Deserialize<RunResult>(line)!;
                // Played on, a slot's runs come one by one, and only its last finishes the seed.
                if (result.EndsSlot)
                    seeds.Dequeue();
                report(result);
            }
            child.WaitForExit();
            if (seeds.TryDequeue(out var seed))
                report(
                    new RunResult(seed, RunOutcome.Error, 0, 0, [], $"the process ended with code {child.ExitCode}")
                );
        }
    }
}
