namespace Undermaw;

/// <summary>One wave of a room's fight.</summary>
public sealed class SpawnPhase
{
    public SpawnInfo[] info = [];
}
