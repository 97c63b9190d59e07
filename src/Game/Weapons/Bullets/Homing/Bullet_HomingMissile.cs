namespace Undermaw;

/// <summary>Steers for a creature, and flies on to where it was once it has died.</summary>
public class Bullet_HomingMissile() : SteeringBullet(enableHoming: true, angleSpeed: 240, angleTime: 2)
{
    private const float FarAhead = 1000;

    /// <summary>The far corner of a 1000-unit cube, squared: nothing further off is worth chasing.</summary>
    private const float SearchLimitSquared = 3 * FarAhead * FarAhead;

    /// <summary>Picks the nearest enemy by itself.</summary>
    public bool autoFindTarget;

    public bool stopSearch;
    public Creature? homingTarget;
    public Vector2 homingPosition;

    /// <summary>Holds the present course until there is a target.</summary>
    public void HeadStraightOn() => homingPosition = Position + Forward * FarAhead;

    protected override void Steer()
    {
        if (autoFindTarget && !stopSearch && homingTarget == null)
            homingTarget = FindNearestEnemy();
        if (homingTarget != null && !homingTarget.isDie)
            homingPosition = homingTarget.CenterPosition;
        TurnTowards(homingPosition);
    }

    private Creature? FindNearestEnemy()
    {
        Creature? nearest = null;
        var shortest = SearchLimitSquared;
        foreach (var enemy in GameManager.Instance.enemies)
        {
            if (enemy == null || !enemy.SceneObject.IsActive || enemy.isDie || !enemy.canBeTarget)
                continue;
            var distance = Vector2.DistanceSquared(enemy.Position, Position);
            if (distance < shortest)
                (nearest, shortest) = (enemy, distance);
        }
        return nearest;
    }
}
