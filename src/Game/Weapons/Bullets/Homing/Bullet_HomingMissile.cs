namespace Undermaw;

/// <summary>Steers for a creature, and flies on to where it was once it has died.</summary>
public class Bullet_HomingMissile() : SteeringBullet(enableHoming: true, angleSpeed: 240, angleTime: 2)
{
    private const float FarAhead = 1000;

    /// <summary>The far corner of a 1000-unit cube, squared: nothing further off is worth chasing.</summary>
    private const float SearchLimitSquared = 3 * FarAhead * FarAhead;

    /// <summary>Picks the nearest foe by itself.</summary>
    public bool autoFindTarget;

    public bool stopSearch;
    public Creature? homingTarget;
    public Vector2 homingPosition;

    /// <summary>Holds the present course until there is a target.</summary>
    public void HeadStraightOn() => homingPosition = Position + Forward * FarAhead;

    protected override void Steer()
    {
        if (autoFindTarget && !stopSearch && homingTarget == null)
            homingTarget = FindNearestFoe();
        if (homingTarget != null && !homingTarget.isDie)
            homingPosition = homingTarget.CenterPosition;
        TurnTowards(homingPosition);
    }

    private Creature? FindNearestFoe()
    {
        Creature? nearest = null;
        var shortest = SearchLimitSquared;
        var foes = SoughtFoes();
        for (var i = 0; i < foes.Count; i++)
        {
            var foe = foes[i];
            if (foe == null || !foe.SceneObject.IsActive || foe.isDie || !foe.canBeTarget)
                continue;
            var distance = Vector2.DistanceSquared(foe.Position, Position);
            if (distance < shortest)
                (nearest, shortest) = (foe, distance);
        }
        return nearest;
    }
}
