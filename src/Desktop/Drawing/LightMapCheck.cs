using Microsoft.Xna.Framework.Graphics;
using Undermaw.Engine;

namespace Undermaw.Desktop;

/// <summary>
/// Compares the light map that the processor paints with the one that the card draws from the same lamps, texel for
/// texel. It has pages and a batch of its own, so that the window's are left as they were.
/// </summary>
public sealed class LightMapCheck : IDisposable
{
    private readonly Atlas atlas;
    private readonly QuadBatch batch;
    private readonly LightMap map;

    public LightMapCheck(GraphicsDevice device)
    {
        atlas = new Atlas(device);
        batch = new QuadBatch(device, atlas);
        map = new LightMap(device, batch);
    }

    /// <summary>How the two maps of a frame differ: in how many texels, by how many steps of a channel at most, and where the first lies.</summary>
    public readonly record struct Difference(int Texels, int MostSteps, Cell? First, Pixel Painted, Pixel Drawn);

    public Difference Compare(RenderFrame frame)
    {
        atlas.OpenPage();
        var drawn = map.DrawOnCard(frame);
        var painted = map.Paint(frame);
        var (texels, most) = (0, 0);
        int? first = null;
        for (var i = 0; i < drawn.Length; i++)
        {
            var (a, b) = (painted[i], drawn[i]);
            var steps = Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));
            if (steps == 0)
                continue;
            texels++;
            most = Math.Max(most, steps);
            first ??= i;
        }
        return first is { } at
            ? new Difference(texels, most, new Cell(at % 320, at / 320), painted[at], drawn[at])
            : new Difference(0, 0, null, default, default);
    }

    public void Dispose()
    {
        map.Dispose();
        batch.Dispose();
        atlas.Dispose();
    }
}
