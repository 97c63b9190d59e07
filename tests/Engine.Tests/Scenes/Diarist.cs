/*
 * Appends each callback as "name.callback" to a diary that the Diarists of one game share, so a
 * test can compare the order of events across objects as one line of text.
 */
namespace Undermaw.Engine.Tests;

/// <summary>Writes down every callback that it gets.</summary>
public class Diarist : Component
{
    private static readonly PerGame<List<string>> diary = new(() => []);

    public static void Note(string line) => diary.Value.Add(line);

    /// <summary>The lines since the last call.</summary>
    public static string Read()
    {
        var text = string.Join(' ', diary.Value);
        // Emptying it here lets a test call Read after its setup, to drop the lines noted so far.
        diary.Value.Clear();
        return text;
    }

    protected override void Created() => NoteOwn(nameof(Created));

    protected override void Enabled() => NoteOwn(nameof(Enabled));

    protected override void Started() => NoteOwn(nameof(Started));

    protected override void FixedTick() => NoteOwn(nameof(FixedTick));

    protected override void Tick() => NoteOwn(nameof(Tick));

    protected override void LateTick() => NoteOwn(nameof(LateTick));

    protected override void Disabled() => NoteOwn(nameof(Disabled));

    protected override void Destroyed() => NoteOwn(nameof(Destroyed));

    private void NoteOwn(string callback) => Note($"{SceneObject.Name}.{callback}");
}
