using System.Runtime.InteropServices;

namespace Undermaw.Engine;

/// <summary>A streak along the way that its object has come. It starts at the object and by default tapers to nothing.</summary>
public sealed class TrailRenderer : RibbonRenderer
{
    private const float ShortestSegment = 0.05f;

    /// <summary>How long a stretch of the trail lasts, in seconds.</summary>
    public float time = 0.2f;
    public bool emitting = true;

    // Newest first.
    private readonly List<Vector2> points = [];
    private readonly List<float> times = [];

    public TrailRenderer() => endWidth = 0;

    /// <summary>Forgets the way so far, as after a teleport.</summary>
    public void Clear()
    {
        points.Clear();
        times.Clear();
    }

    protected override void Disabled()
    {
        base.Disabled();
        Clear();
    }

    protected override void LateTick()
    {
        if (emitting && (points.Count == 0 || Vector2.Distance(points[0], Position) >= ShortestSegment))
        {
            points.Insert(0, Position);
            times.Insert(0, Clock.Time);
        }
        while (times.Count > 0 && Clock.Time - times[^1] > time)
        {
            points.RemoveAt(points.Count - 1);
            times.RemoveAt(times.Count - 1);
        }
    }

    protected internal override void Draw(DrawList list)
    {
        list.Transform = Matrix3x2.CreateTranslation(list.BlendOffset);
        DrawRibbon(list, CollectionsMarshal.AsSpan(points));
    }
}
