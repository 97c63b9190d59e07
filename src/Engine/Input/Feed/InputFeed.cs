namespace Undermaw.Engine;

/// <summary>The events that wait for a step: from the devices or, while one runs, from a replay.</summary>
internal sealed class InputFeed
{
    private readonly Queue<InputEvent> pending = [];
    private Queue<(long Step, InputEvent Event)> replay = [];

    public InputRecording? Recording { get; set; }

    public bool IsReplaying => replay.Count > 0;

    public void Send(InputEvent happened)
    {
        if (!IsReplaying)
            pending.Enqueue(happened);
    }

    public void Replay(InputRecording recording)
    {
        pending.Clear();
        replay = new(recording.Entries);
    }

    /// <summary>Hands over events in order, until one has to wait for the next step.</summary>
    public void Drain(InputState state)
    {
        while (replay.TryPeek(out var entry) && entry.Step <= state.Step)
            pending.Enqueue(replay.Dequeue().Event);

        while (pending.TryPeek(out var next) && !state.MustWait(next))
        {
            Recording?.Add(state.Step, next);
            state.Apply(pending.Dequeue());
        }
    }
}
