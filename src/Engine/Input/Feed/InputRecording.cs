namespace Undermaw.Engine;

/// <summary>Everything that the devices did, step by step. With the game's seed it repeats a run exactly.</summary>
public sealed class InputRecording
{
    private readonly List<(long Step, InputEvent Event)> entries = [];

    /// <summary>Steps count from the start of the game.</summary>
    public IReadOnlyList<(long Step, InputEvent Event)> Entries => entries;

    internal void Add(long step, InputEvent happened) => entries.Add((step, happened));
}
