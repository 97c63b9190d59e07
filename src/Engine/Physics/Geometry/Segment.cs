namespace Undermaw.Engine;

/// <summary>A straight stretch of outline. The solid lies on its left.</summary>
internal readonly record struct Segment(Vector2 From, Vector2 To)
{
    public Vector2 Span => To - From;
    public Vector2 Normal => new Vector2(Span.Y, -Span.X).Normalized();

    /// <summary>Positive when <paramref name="b"/> points to the left of <paramref name="a"/>.</summary>
    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    public Vector2 At(float fraction) => From + Span * fraction;

    public bool HasOnRight(Vector2 point) => Cross(Span, point - From) < 0;

    /// <summary>Whether the other's ends lie on opposite sides of this one's line.</summary>
    public bool Straddles(Segment other) => Cross(Span, other.From - From) * Cross(Span, other.To - From) < 0;

    public Vector2 ClosestPoint(Vector2 point) =>
        At(Maths.Clamp01(Maths.Ratio(Vector2.Dot(point - From, Span), Span.LengthSquared())));

    public bool Touches(Vector2 point) => Vector2.Distance(ClosestPoint(point), point) <= Convex.Tolerance;

    public Segment Shifted(Vector2 offset) => new(From + offset, To + offset);
}
