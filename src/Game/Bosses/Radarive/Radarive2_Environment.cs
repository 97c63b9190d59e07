namespace Undermaw;

/// <summary>
/// The geometry of the hall where her second form fights: its edges, its two floor heights, the height above which a
/// flying hero brings the falling lasers up from below, and the points she hovers at for her arc. Heights and edges are
/// given from the object's own position; the points are world places.
/// </summary>
public sealed class Radarive2_Environment : BossArena
{
    public float topEnd = 10;
    public float bottomEnd = 10;
    public float leftEnd;
    public float rightEnd;
    public float bottomLaserTrigger = 12;
    public float firstFloorY = 3;
    public float secondFloorY = 3;

    [ArenaPoint(atLeast: 2)]
    public List<SceneObject> arcBulletPoints = [];

    public float TopEnd => Position.Y + topEnd;
    public float BottomEnd => Position.Y + bottomEnd;
    public float Middle => (TopEnd + BottomEnd) / 2;
    public float LeftEnd => Position.X + leftEnd;
    public float RightEnd => Position.X + rightEnd;
    public float FirstFloorY => Position.Y + firstFloorY;
    public float SecondFloorY => Position.Y + secondFloorY;
    public float CenterFloorY => (FirstFloorY + SecondFloorY) / 2;
    public float BottomLaserTrigger => Position.Y + bottomLaserTrigger;

    /// <summary>The middle of her hover points, at the height of the hall's middle: where she changes and is sealed.</summary>
    public Vector2 Centre =>
        new(
            arcBulletPoints.Count == 0 ? (LeftEnd + RightEnd) / 2 : arcBulletPoints.Average(point => point.Position.X),
            Middle
        );
}
