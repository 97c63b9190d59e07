namespace Undermaw;

/// <summary>How an attempt at a floor ended, and how many rooms it had placed by then.</summary>
public readonly record struct ProceduralDungeonGenerateData(ProceduralDungeonGenerateResultType type, int maxRoomCount);
