namespace Undermaw.Engine;

/// <summary>What <see cref="Vector2"/> lacks for a side-view game. Angles are degrees, anticlockwise from the right.</summary>
public static class Vectors
{
    private const float NegligibleLength = 1e-5f;

    extension(Vector2 vector)
    {
        public static Vector2 Up => new(0, 1);
        public static Vector2 Down => new(0, -1);
        public static Vector2 Left => new(-1, 0);
        public static Vector2 Right => new(1, 0);

        /// <summary>The direction at length 1; zero stays zero.</summary>
        public Vector2 Normalized()
        {
            var length = vector.Length();
            return length > NegligibleLength ? vector / length : Vector2.Zero;
        }

        public Vector2 Rotated(float degrees) => Vector2.Transform(vector, Rotation(degrees));

        public Vector2 ClampedTo(float length) => vector.Length() > length ? vector.Normalized() * length : vector;

        public Vector2 MovedTowards(Vector2 target, float step) =>
            Vector2.Distance(vector, target) <= step ? target : vector + (target - vector).Normalized() * step;

        /// <summary>Blends with <paramref name="t"/> held between 0 and 1, which <see cref="Vector2.Lerp(Vector2, Vector2, float)"/> does not.</summary>
        public Vector2 LerpedTo(Vector2 target, float t) => Vector2.Lerp(vector, target, Maths.Clamp01(t));

        /// <summary>The unsigned angle between two directions, from 0 to 180.</summary>
        public float AngleTo(Vector2 other) => MathF.Abs(vector.SignedAngleTo(other));

        public float SignedAngleTo(Vector2 other) =>
            MathF.Atan2(vector.X * other.Y - vector.Y * other.X, Vector2.Dot(vector, other)) * Maths.RadToDeg;
    }

    /// <summary>A turn about the origin that is exact at right angles.</summary>
    public static Matrix3x2 Rotation(float degrees)
    {
        var (sin, cos) = float.SinCosPi(degrees / 180);
        return new Matrix3x2(cos, sin, -sin, cos, 0, 0);
    }
}
