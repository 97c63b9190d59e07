namespace Undermaw;

/// <summary>What a node is to its floor.</summary>
public enum ProceduralDungeonType
{
    Normal,
    Entrance,
    Exit,
}
