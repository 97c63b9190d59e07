namespace Undermaw;

/// <summary>Where to shoot. Angles are degrees counter-clockwise from straight up, as bullets take them.</summary>
public static class Aim
{
    public const float Up = 0;
    public const float Down = 180;

    private const float ChestHeight = 0.5f;

    /// <summary>The point to aim for on something whose position is at its feet.</summary>
    public static Vector2 ChestOf(Component target) => target.Position + new Vector2(0, ChestHeight);

    public static float Between(Vector2 from, Vector2 to) => Utility2D.GetAngle(to, from);

    public static float Ahead(int facing) => -90 * facing;

    /// <summary>At the target, or straight ahead when there is none.</summary>
    public static float At(Component? target, Vector2 from, int facing) =>
        target != null ? Between(from, target.Position) : Ahead(facing);

    public static Vector2 Direction(float angle) => Utility2D.GetVectorFromAngle(angle);

    /// <summary>Angles spread evenly round the circle.</summary>
    public static IEnumerable<float> Ring(int count, float first = 0)
    {
        for (var index = 0; index < count; index++)
            yield return first + index * 360f / count;
    }

    /// <summary>The middle angle, and then so many pairs to its left and right.</summary>
    public static IEnumerable<float> Fan(float middle, int pairs, float step)
    {
        yield return middle;
        for (var pair = 1; pair <= pairs; pair++)
        {
            yield return middle + step * pair;
            yield return middle - step * pair;
        }
    }
}
