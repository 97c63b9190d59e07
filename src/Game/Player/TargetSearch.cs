namespace Undermaw;

/// <summary>Picks an enemy to aim at from those that are alive and in the picture.</summary>
public static class TargetSearch
{
    private const float ViewMargin = 0.5f;
    private const float FullCircle = 360;
    private const float SwitchCone = 90;

    public static bool IsInView(Creature? enemy) =>
        enemy != null && Camera.Main != null && Camera.Main.View.Grown(ViewMargin).Contains(enemy.CenterPosition);

    public static Creature? Nearest(Vector2 from) => NearestInCone(from, Vector2.Up, FullCircle);

    /// <summary>The nearest other enemy that lies roughly in a direction from the present target.</summary>
    public static Creature? NextFrom(Creature target, Vector2 direction) =>
        NearestInCone(target.CenterPosition, direction, SwitchCone, except: target);

    /// <param name="cone">Its whole width in degrees.</param>
    public static Creature? NearestInCone(Vector2 from, Vector2 direction, float cone, Creature? except = null)
    {
        var heading = Utility2D.GetAngleFromVector(direction);
        Creature? nearest = null;
        var shortest = float.PositiveInfinity;
        foreach (var enemy in GameManager.Instance.enemies)
        {
            if (enemy == except || !CanBeTargeted(enemy))
                continue;
            var offset = enemy.CenterPosition - from;
            var stray = MathF.Abs(Maths.DeltaAngle(heading, Utility2D.GetAngleFromVector(offset)));
            if (stray <= cone / 2 && offset.Length() < shortest)
                (nearest, shortest) = (enemy, offset.Length());
        }
        return nearest;
    }

    private static bool CanBeTargeted(Creature enemy) =>
        IsInView(enemy) && enemy.canBeTarget && !enemy.isDie && enemy.SceneObject.IsActive;
}
