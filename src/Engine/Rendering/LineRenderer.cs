using System.Runtime.InteropServices;

namespace Undermaw.Engine;

/// <summary>A line through given points: a rope, an aiming beam, a bolt of lightning.</summary>
[Unplaced("a rope or a bent bolt; the beams and chains so far stretch a picture")]
public sealed class LineRenderer : RibbonRenderer
{
    public List<Vector2> points = [];

    /// <summary>Whether the points are in the world, or relative to the object.</summary>
    public bool worldSpace;

    protected internal override void Draw(DrawList list)
    {
        if (worldSpace)
            list.Transform = Matrix3x2.CreateTranslation(list.BlendOffset);
        DrawRibbon(list, CollectionsMarshal.AsSpan(points));
    }
}
