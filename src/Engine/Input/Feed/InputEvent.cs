namespace Undermaw.Engine;

/// <summary>One thing that a device did. Real devices, fakes and replays all reach the game as these.</summary>
public abstract record InputEvent
{
    private InputEvent() { }

    public sealed record ControlMoved(InputControl Control, float Value, int PadId = 0) : InputEvent;

    public sealed record KeyRepeated(Key Key) : InputEvent;

    public sealed record Typed(string Text) : InputEvent;

    public sealed record PointerMoved(Vector2 Position) : InputEvent;

    public sealed record Scrolled(float Notches) : InputEvent;

    public sealed record Touched(int Id, Vector2 Position, bool IsDown) : InputEvent;

    public sealed record PadPlugged(int PadId, string Name, Guid Model) : InputEvent;

    public sealed record PadUnplugged(int PadId) : InputEvent;

    /// <summary>Drives an action whatever is bound to it.</summary>
    public sealed record ActionForced(int PlayerId, string Action, float Value) : InputEvent;
}
