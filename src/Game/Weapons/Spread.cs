namespace Undermaw;

/// <summary>Random deviations from an aim.</summary>
public static class Spread
{
    /// <summary>A value anywhere in a band of this width around zero.</summary>
    public static float Within(float width) => Rng.Range(-width / 2, width / 2);

    public static float AnyAngle() => Rng.Range(0f, 360f);
}
