namespace Undermaw;

/// <summary>
/// One way from the middle of a cell, at rest, to another cell or out of the room. To make it, begin as
/// <paramref name="Kind"/> says and, after <paramref name="SteerDelay"/> seconds, steer with <see cref="HeroLegs.Steer"/>.
/// </summary>
/// <param name="AimX">The column to steer for.</param>
public sealed record RoomMove(Cell From, MoveKind Kind, int AimX, float SteerDelay = 0)
{
    public Cell To { get; init; }

    /// <summary>The side through which the move leaves the room, or None.</summary>
    public ProceduralDungeonDirection Exit { get; init; } = ProceduralDungeonDirection.None;
    public float Seconds { get; init; }

    /// <summary>Whether it touches spikes.</summary>
    public bool Hurts { get; init; }
}
