namespace Undermaw;

/// <summary>The angle of a vector, as <see cref="Utility2D"/> counts angles.</summary>
public static class VectorExtensions
{
    public static float GetAngle(this Vector2 vector) => Utility2D.GetAngleFromVector(vector.Normalized());
}
