namespace Undermaw.Engine;

/// <summary>Runs work in the background in the order given, leaving cores free for the game, its sound and the driver.</summary>
internal static class SpareCores
{
    private static readonly TaskFactory Workers = new(
        new ConcurrentExclusiveSchedulerPair(
            TaskScheduler.Default,
            Math.Max(1, Environment.ProcessorCount / 2)
        ).ConcurrentScheduler
    );

    /// <param name="work">Must not use the running game. Faults are left for the game to meet and report.</param>
    public static Task Run(Action work) => Workers.StartNew(() => ContentFaults.Collect(work));

    public static Task RunEach<T>(IEnumerable<T> items, Action<T> work) =>
        Task.WhenAll(items.Select(item => Run(() => work(item))));
}
