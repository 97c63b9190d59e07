namespace Undermaw;

/// <summary>
/// The marks of the lizard king's hall that he fights by: where he clings to either wall, where he comes down again,
/// where a charge starts, where the geysers rise on each side, the middle of the room, and the squads that hold the
/// hall for him while he hides. It does nothing by itself; the boss reads it.
/// </summary>
public sealed class Diduz_Environment : BossArena
{
    /// <summary>The tag by which he finds his hall.</summary>
    public const string Tag = "Diduz_Environment";

    /// <summary>High on the walls. Their x is also the edge of his arrow rains, his bombers and his fall.</summary>
    [ArenaPoint]
    public SceneObject? climbingPoint_R;

    [ArenaPoint]
    public SceneObject? climbingPoint_L;

    [ArenaPoint]
    public SceneObject? downPoint_R;

    [ArenaPoint]
    public SceneObject? downPoint_L;

    [ArenaPoint]
    public SceneObject? chargePoint_R;

    [ArenaPoint]
    public SceneObject? chargePoint_L;

    [ArenaPoint(atLeast: 1)]
    public SceneObject[] geyserPoint_R = [];

    [ArenaPoint(atLeast: 1)]
    public SceneObject[] geyserPoint_L = [];

    /// <summary>Which side of it he stands on decides which way his charges and climbs go; its height is the floor's.</summary>
    [ArenaPoint]
    public SceneObject? roomCenterPoint;

    /// <summary>Switched off until he hides; then one of them sends its squad.</summary>
    [ArenaPoint(atLeast: 1)]
    public EnemyZone[] summonTimeEnemyzones = [];

    public float Left => PositionOf(climbingPoint_L).X;
    public float Right => PositionOf(climbingPoint_R).X;
    public Vector2 Centre => PositionOf(roomCenterPoint);

    public Vector2 Climb(bool left) => PositionOf(left ? climbingPoint_L : climbingPoint_R);

    public Vector2 Down(bool left) => PositionOf(left ? downPoint_L : downPoint_R);

    public Vector2 Charge(bool left) => PositionOf(left ? chargePoint_L : chargePoint_R);

    public SceneObject[] Geysers(bool left) => left ? geyserPoint_L : geyserPoint_R;
}
