namespace Undermaw.Engine;

/// <summary>The exact distance from each pixel of a stencil to the nearest pixel outside it.</summary>
internal sealed class DistanceField
{
    private readonly PixelBox box;
    private readonly float[] distances;

    public DistanceField(Stencil stencil)
    {
        box = stencil.Box.Grown(1);
        distances = new float[box.Area];
        var vertical = VerticalDistances(stencil);
        for (var index = 0; index < distances.Length; index++)
        {
            // No column further away than the best distance so far can improve on it; the empty margin ends every row.
            var best = vertical[index] * vertical[index];
            for (var reach = 1; reach * reach < best; reach++)
            {
                var nearer = Math.Min(vertical[index - reach], vertical[index + reach]);
                best = Math.Min(best, reach * reach + nearer * nearer);
            }
            distances[index] = MathF.Sqrt(best);
            Deepest = MathF.Max(Deepest, distances[index]);
        }
    }

    public float Deepest { get; }

    public float this[int x, int y] => box.Contains(x, y) ? distances[box.IndexOf(x, y)] : 0;

    private int[] VerticalDistances(Stencil stencil)
    {
        var vertical = new int[box.Area];
        var row = box.Width;
        foreach (var (x, y) in stencil.Cells())
            vertical[box.IndexOf(x, y)] = vertical[box.IndexOf(x, y - 1)] + 1;
        for (var index = vertical.Length - row - 1; index >= 0; index--)
            vertical[index] = Math.Min(vertical[index], vertical[index + row] + 1);
        return vertical;
    }
}
