namespace Undermaw;

/// <summary>An elite room's ground as its layout lays it, for the checks of content and each elite's own demands.</summary>
public sealed class EliteRoomShape(RoomLayout layout, RoomTerrain terrain, Vector2 spawn)
{
    public int Width => layout.Width;
    public int Height => layout.Height;

    /// <summary>Where the elite appears, in the room.</summary>
    public Vector2 Spawn => spawn;

    public Vector2 Centre => new(Width * 0.5f, Height * 0.5f);

    /// <summary>Whether a circle is clear of rock, slopes and platforms.</summary>
    public bool IsFree(Vector2 centre, float radius)
    {
        for (var x = Maths.FloorToInt(centre.X - radius); x <= Maths.CeilToInt(centre.X + radius); x++)
        {
            for (var y = Maths.FloorToInt(centre.Y - radius); y <= Maths.CeilToInt(centre.Y + radius); y++)
            {
                // A cell is a unit square about its centre; the circle meets it where the nearest point lies within.
                var nearest = new Vector2(
                    Maths.Clamp(centre.X, x - 0.5f, x + 0.5f),
                    Maths.Clamp(centre.Y, y - 0.5f, y + 0.5f)
                );
                if (Vector2.Distance(nearest, centre) < radius && terrain.Bears(x, y))
                    return false;
            }
        }
        return true;
    }

    /// <summary>The top of the first ground straight below a point, or null when it falls out of the room.</summary>
    public float? FloorBelow(Vector2 point)
    {
        var x = Maths.RoundToInt(point.X);
        for (var y = Maths.FloorToInt(point.Y); y >= 0; y--)
        {
            if (terrain.Bears(x, y))
                return y + 0.5f;
        }
        return null;
    }

    /// <summary>Whether the cells from one column to another all stand on rock at one height.</summary>
    public bool IsFlatFloor(int fromX, int toX, float floorY)
    {
        var below = Maths.RoundToInt(floorY - 0.5f);
        for (var x = Math.Min(fromX, toX); x <= Math.Max(fromX, toX); x++)
        {
            if (!terrain.Blocks(x, below) || terrain.Bears(x, below + 1))
                return false;
        }
        return true;
    }

    /// <summary>No opening in the room's floor, through which a fight could fall.</summary>
    public bool HasSolidFloor => layout.Opening(ProceduralDungeonDirection.Bottom) is null;
}
