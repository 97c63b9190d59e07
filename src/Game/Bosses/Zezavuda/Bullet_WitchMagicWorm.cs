namespace Undermaw;

/// <summary>
/// A worm of the witch's magic: it steers for each way point of its list in turn, takes that point's course on
/// reaching it, and flies straight on once the list is used up. The worms of one stream share one list.
/// </summary>
public sealed class Bullet_WitchMagicWorm : Bullet
{
    /// <summary>How near a way point counts as reached.</summary>
    public float distance = 0.5f;

    [Transient]
    public List<Boss_WitchHouse.WormBulletWayPoint> wayPoints = [];

    [Transient]
    public int curWayPointIndex;

    public void SetWayPoints(List<Boss_WitchHouse.WormBulletWayPoint> wayPoints) => this.wayPoints = wayPoints;

    public bool IsFree() => wayPoints.Count == 0 || curWayPointIndex >= wayPoints.Count;

    protected override void Tick()
    {
        base.Tick();
        if (IsFree())
            return;
        var point = wayPoints[curWayPointIndex];
        if (Vector2.Distance(Position, point.pos) <= distance)
        {
            SetAngle(point.angle);
            curWayPointIndex++;
        }
        else
            SetAngle(Utility2D.GetAngle(point.pos, Position));
    }
}
