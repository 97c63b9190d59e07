namespace Undermaw.Engine;

/// <summary>A distance for each side of a rectangle: a border, padding or margin.</summary>
public readonly record struct Edges(float Left, float Bottom, float Right, float Top)
{
    public Edges(float all)
        : this(all, all, all, all) { }

    public float Horizontal => Left + Right;
    public float Vertical => Bottom + Top;
}
