namespace Undermaw;

/// <summary>How the sides of a room's metadata relate. Anything that is no side gives zero or none.</summary>
public static class NewRoomUtility
{
    private const float PassageDepth = 1.5f;

    public static Vector2 DirectionToVector(int dir) => ((ProceduralDungeonDirection)dir).Step.ToVector();

    public static Vector2 DirectionToVector(NewRoomLayerDirection dir) => DirectionToVector((int)dir);

    public static ProceduralDungeonDirection GetReverse(ProceduralDungeonDirection dir) => dir.Opposite;

    public static NewRoomLayerDirection GetReverse(NewRoomLayerDirection dir) =>
        (NewRoomLayerDirection)GetReverse((ProceduralDungeonDirection)dir);

    /// <summary>From a side's passage into the room.</summary>
    public static Vector2 GetPassageOffset(NewRoomLayerDirection dir) => -DirectionToVector(dir) * PassageDepth;
}
