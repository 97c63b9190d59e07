namespace Undermaw.Workbench;

/// <summary>Something that a script can hold down: an action by its name, or else a key, a mouse button or a pad control.</summary>
/// <param name="Set">Moves it to a value; 0 lets it go.</param>
public sealed record Switch(Action<float> Set)
{
    private const string SecondPlayer = "2:";

    /// <summary>"Jump", "Space", "Mouse.Left", "Pad.A"; a leading "2:" means the second player or the second pad.</summary>
    public static Switch Named(string name)
    {
        var index = name.StartsWith(SecondPlayer, StringComparison.Ordinal) ? 1 : 0;
        name = name[(index * SecondPlayer.Length)..];
        if (Input.Actions.Find(name) is not null)
            return new Switch(value => FakeInput.Hold(name, value, playerId: index));
        if (InputControl.TryParse(name, out var control))
            return new Switch(value => FakeInput.Hold(control, value, padId: index));
        throw new ScriptException($"'{name}' is no action, key, mouse button or pad control");
    }
}
