namespace Undermaw;

/// <summary>Paints a room's minimap, a pixel a cell.</summary>
internal sealed class RoomPicture(int width, int height)
{
    public static readonly Color Wall = new(0.1f, 0.1f, 0.25f, 0.6f);
    public static readonly Color Ground = Color.White;
    public static readonly Color Platform = Color.White.WithAlpha(0.5f);
    public static readonly Color Danger = Color.Red;

    public Bitmap Bitmap { get; } = new(width, height);

    /// <summary>Paints the cell nearest to a point. A back wall never hides ground.</summary>
    public void Paint(Vector2 point, Color color)
    {
        var (x, row) = (Maths.RoundToInt(point.X), height - 1 - Maths.RoundToInt(point.Y));
        if (Bitmap.Contains(x, row) && (color != Wall || Bitmap[x, row] != Ground.ToPixel()))
            Bitmap[x, row] = color.ToPixel();
    }

    /// <summary>Marks the openings that lead to a neighbour.</summary>
    public void PaintPassages(IRoom room)
    {
        foreach (var side in Sides.All.Where(side => room.ProceduralDungeon?.Neighbour(side) is not null))
        {
            for (var cell = 0; cell < Sides.OpeningCells; cell++)
                Paint(room.PassagePosition(side) + side.Along * cell, Color.Green);
        }
    }
}
