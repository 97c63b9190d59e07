namespace Undermaw;

/// <summary>
/// The witch's hall: her home point, the bounds of the room, where her pillars stand and where they may move to, the
/// grid of her staffs, where she stands for the resonance, and the ways of her two worm streams.
/// </summary>
public sealed class WitchHouse_Enviroment : BossArena
{
    /// <summary>Her home: where she returns after a fall, a resonance and a worm attack.</summary>
    [ArenaPoint]
    public SceneObject? defualtPosition;

    [ArenaPoint]
    public SceneObject? ground;

    [ArenaPoint]
    public SceneObject? roof;

    [ArenaPoint]
    public SceneObject? Left;

    [ArenaPoint]
    public SceneObject? right;

    /// <summary>One pillar of each new set on each of these.</summary>
    [ArenaPoint(atLeast: 1)]
    public List<SceneObject> defaultPillarPoints = [];

    /// <summary>Where the pillars blink to; only one of the first two is offered each time.</summary>
    [ArenaPoint(atLeast: 2)]
    public List<SceneObject> pillarPoints = [];

    /// <summary>The staff grid's columns, by their x.</summary>
    [ArenaPoint(atLeast: 1)]
    public List<SceneObject> staffPoints_X = [];

    /// <summary>The staff grid's rows, by their y.</summary>
    [ArenaPoint(atLeast: 1)]
    public List<SceneObject> staffPoints_Y = [];

    /// <summary>Where she rings her core in her first phase.</summary>
    [ArenaPoint(atLeast: 1)]
    public List<SceneObject> blinkPoints_Phase1 = [];

    [ArenaPoint(atLeast: 1)]
    public List<SceneObject> wormBulletWayPoints_L = [];

    [ArenaPoint(atLeast: 1)]
    public List<SceneObject> wormBulletWayPoints_R = [];

    public Vector2 Home => PositionOf(defualtPosition);
}
