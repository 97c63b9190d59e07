namespace Undermaw;

/// <summary>The world heights of the floors of the Slime Maker's three lanes, lowest first.</summary>
public readonly record struct SlimeLanes(float First, float Second, float Third)
{
    /// <summary>The floor of lane 0, 1 or 2.</summary>
    public float Of(int lane) =>
        lane switch
        {
            0 => First,
            1 => Second,
            _ => Third,
        };
}
