namespace Undermaw;

/// <summary>What a cell is to someone on foot.</summary>
public enum TerrainKind
{
    Air,
    Solid,
    Slope,
    Platform,
    Spikes,
}
