namespace Undermaw.Engine;

/// <summary>Holds the game's sequences and delayed calls, and wakes them in the order in which they began.</summary>
internal sealed class Scheduler
{
    private static readonly PerGame<Scheduler> current = new(() => new Scheduler());

    private readonly List<Sequence> sequences = [];
    private readonly List<Sequence> woken = [];
    private readonly List<DelayedCall> calls = [];

    public static Scheduler Current => current.Value;

    public Sequence Run(Component host, IEnumerable<Wait> steps)
    {
        var sequence = new Sequence(host, steps);
        if (!host.SceneObject.IsActive || host.IsDestroyed)
        {
            Log.Warning($"{host.GetType().Name} on {host.SceneObject.Path} is inactive and cannot run a sequence.");
            sequence.Stop();
            return sequence;
        }
        sequences.Add(sequence);
        sequence.Resume();
        return sequence;
    }

    public DelayedCall Call(SceneEntity host, Action action, float delay, float? interval = null)
    {
        var call = new DelayedCall(host, action, delay, interval);
        calls.Add(call);
        return call;
    }

    /// <summary>The pending calls of a host; of one method only, when it is given.</summary>
    public IEnumerable<DelayedCall> CallsOf(SceneEntity host, Action? action) =>
        calls.Where(call =>
            ReferenceEquals(call.Host, host) && call.IsPending && (action is null || call.Action == action)
        );

    public void FireCalls()
    {
        // Calls made by these calls wait for the next frame.
        for (int i = 0, count = calls.Count; i < count; i++)
            calls[i].FireIfDue();
        calls.RemoveAll(call => !call.IsPending);
    }

    public void ResumeDue()
    {
        for (int i = 0, count = sequences.Count; i < count; i++)
            sequences[i].ResumeIfDue();
        sequences.RemoveAll(sequence => !sequence.IsRunning);
    }

    /// <summary>Resumes those that are waiting for this moment of the frame; a new wait for it lasts until the next.</summary>
    public void Resume(WaitKind moment)
    {
        foreach (var sequence in sequences)
        {
            if (sequence.WaitingFor == moment)
                woken.Add(sequence);
        }
        foreach (var sequence in woken)
            sequence.Resume();
        woken.Clear();
    }
}
