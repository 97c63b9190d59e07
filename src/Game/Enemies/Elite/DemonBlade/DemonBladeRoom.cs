namespace Undermaw;

/// <summary>What the Demon Blade asks of its rooms: width for its columns, and its landing with a floor to raise swords from.</summary>
public static class DemonBladeRoom
{
    public const int LeastWidth = 25;
    public const int FloorEachSide = 6;
    private const float CentreClearance = 2;
    private const float LandingRise = 2;

    public static IEnumerable<string> Faults(EliteRoomShape room)
    {
        if (room.Width < LeastWidth)
            yield return $"its room is at least {LeastWidth} wide";
        // It lands from two above the room's middle, straight down.
        var landing = room.Centre + new Vector2(0, LandingRise);
        if (!room.IsFree(landing, CentreClearance))
            yield return "the middle of its room must be clear";
        if (room.FloorBelow(landing) is not { } floor)
        {
            yield return "there is no floor below the middle of its room";
            yield break;
        }
        var middle = Maths.RoundToInt(landing.X);
        if (!room.IsFlatFloor(middle - FloorEachSide, middle + FloorEachSide, floor))
            yield return $"it needs a flat floor {FloorEachSide} to each side of its landing";
    }
}
