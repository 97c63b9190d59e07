namespace Undermaw.Engine;

/// <summary>What a sequence waits for. A wait for a frame or for seconds never ends in the frame in which it began.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float length = 0, object? subject = null) =>
        (Kind, Length, Subject) = (kind, length, subject);

    /// <summary>The next frame, also at time scale 0.</summary>
    public static Wait Frame => new(WaitKind.Frame);

    /// <summary>The next end of a frame, after <c>LateTick</c> and before anything is destroyed.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    /// <summary>The end of the next physics step; there is none at time scale 0.</summary>
    public static Wait PhysicsStep => new(WaitKind.PhysicsStep);

    internal WaitKind Kind { get; }
    internal float Length { get; }
    internal object? Subject { get; }

    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    /// <summary>Seconds that pass whatever the time scale.</summary>
    public static Wait UnscaledSeconds(float seconds) => new(WaitKind.UnscaledSeconds, seconds);

    /// <summary>Runs more steps as a part of this sequence, so that they stop with it.</summary>
    public static Wait For(IEnumerable<Wait> steps) => new(WaitKind.Steps, subject: steps);

    /// <summary>A sequence that runs by itself to end or be stopped.</summary>
    public static Wait For(Sequence other) => new(WaitKind.Sequence, subject: other);

    /// <summary>A condition, tested at once and then in every frame.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, subject: condition);
}
