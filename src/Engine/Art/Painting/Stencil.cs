namespace Undermaw.Engine;

/// <summary>The pixels that one shape or one letter covers, and the volume that they suggest.</summary>
internal sealed class Stencil
{
    private const float HighlightFacing = 0.95f;
    private const float LitFacing = 0.66f;
    private const float ShadowFacing = 0.12f;
    private const float SmallestRadiusWithHighlight = 2;
    private static readonly Vector3 Light = new(-0.42f, -0.68f, 0.6f);

    private readonly bool[] covered;
    private DistanceField? depths;

    public Stencil(PixelBox box, Func<int, int, bool> covers)
    {
        Box = box;
        covered = new bool[box.Area];
        foreach (var (x, y) in box.Cells())
            covered[box.IndexOf(x, y)] = covers(x, y);
    }

    public PixelBox Box { get; }

    /// <summary>How far each pixel lies from the edge.</summary>
    public DistanceField Depths => depths ??= new DistanceField(this);

    public bool this[int x, int y] => Box.Contains(x, y) && covered[Box.IndexOf(x, y)];

    public IEnumerable<Cell> Cells()
    {
        for (var y = Box.Top; y < Box.Bottom; y++)
        for (var x = Box.Left; x < Box.Right; x++)
        {
            if (covered[Box.IndexOf(x, y)])
                yield return new Cell(x, y);
        }
    }

    /// <summary>Inflates the region like a cushion and lights it from the upper left: -1 in shadow to 2 in the highlight.</summary>
    public int Lighting(int x, int y)
    {
        var normal = new Vector3(
            (Height(x - 1, y) - Height(x + 1, y)) / 2,
            (Height(x, y - 1) - Height(x, y + 1)) / 2,
            1
        );
        return Vector3.Dot(Vector3.Normalize(normal), Light) switch
        {
            > HighlightFacing when Depths.Deepest > SmallestRadiusWithHighlight => 2,
            > LitFacing => 1,
            > ShadowFacing => 0,
            _ => -1,
        };
    }

    private float Height(int x, int y) => MathF.Sqrt(Depths[x, y] * (2 * Depths.Deepest - Depths[x, y]));
}
