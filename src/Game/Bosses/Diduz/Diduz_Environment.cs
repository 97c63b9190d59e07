namespace Undermaw;

/// <summary>
/// The marks of the lizard king's hall that he fights by: where he clings to either wall, where he comes down again,
/// where a charge starts, where the geysers rise on each side, the middle of the room, and the squads that hold the
/// hall for him while he hides. It does nothing by itself; the boss reads it.
/// </summary>
public sealed class Diduz_Environment : Component, ISelfChecking
{
    public SceneObject? climbingPoint_R;
    public SceneObject? climbingPoint_L;
    public SceneObject? downPoint_R;
    public SceneObject? downPoint_L;
    public SceneObject? chargePoint_R;
    public SceneObject? chargePoint_L;
    public SceneObject[] geyserPoint_R = [];
    public SceneObject[] geyserPoint_L = [];

    /// <summary>Which side of it he stands on decides which way his charges and climbs go.</summary>
    public SceneObject? roomCenterPoint;

    /// <summary>Switched off until he hides; then one of them sends its squad.</summary>
    public EnemyZone[] summonTimeEnemyzones = [];

    public void Check(ContentSite site)
    {
        foreach (
            var (name, point) in new[]
            {
                (nameof(climbingPoint_R), climbingPoint_R),
                (nameof(climbingPoint_L), climbingPoint_L),
                (nameof(downPoint_R), downPoint_R),
                (nameof(downPoint_L), downPoint_L),
                (nameof(chargePoint_R), chargePoint_R),
                (nameof(chargePoint_L), chargePoint_L),
                (nameof(roomCenterPoint), roomCenterPoint),
            }
        )
            if (point == null)
                site.Fault(name, "the hall needs this point");
        if (geyserPoint_R.Length == 0)
            site.Fault(nameof(geyserPoint_R), "the right wall needs at least one geyser spot");
        if (geyserPoint_L.Length == 0)
            site.Fault(nameof(geyserPoint_L), "the left wall needs at least one geyser spot");
        if (summonTimeEnemyzones.Length == 0)
            site.Fault(nameof(summonTimeEnemyzones), "the hall needs a squad for the time he hides");
        if (
            climbingPoint_L != null
            && climbingPoint_R != null
            && climbingPoint_L.LocalPosition.X >= climbingPoint_R.LocalPosition.X
        )
            site.Fault(nameof(climbingPoint_L), "the left wall's point must lie left of the right wall's");
    }
}
