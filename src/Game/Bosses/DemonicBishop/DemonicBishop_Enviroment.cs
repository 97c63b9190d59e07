namespace Undermaw;

/// <summary>The Demonic Bishop's chapel: where his needles aim, his lasers stand, his squares close, his tentacle rows
/// start, his minions appear and he hangs, and the corpse he rises from.</summary>
public sealed class DemonicBishop_Enviroment : BossArena
{
    [ArenaPoint(atLeast: 1)]
    public SceneObject?[] niddle_Left = [];

    [ArenaPoint(atLeast: 1)]
    public SceneObject?[] niddle_Right = [];

    [ArenaPoint]
    public SceneObject? laser_Center;

    [ArenaPoint(atLeast: 2)]
    public SceneObject?[] laser_Left = [];

    [ArenaPoint(atLeast: 2)]
    public SceneObject?[] laser_Right = [];

    [ArenaPoint(atLeast: 2)]
    public SceneObject?[] laser_Move = [];

    [ArenaPoint]
    public SceneObject? TriAttack_Center;

    /// <summary>The corners of the closing square, children of its centre so that turning it turns them.</summary>
    [ArenaPoint(atLeast: 4)]
    public SceneObject?[] TriAttackPoint = [];

    [ArenaPoint]
    public SceneObject? Tentacle_Left;

    [ArenaPoint]
    public SceneObject? Tentacle_Right;

    [ArenaPoint]
    public SceneObject? shamanSpawnPos_L;

    [ArenaPoint]
    public SceneObject? shamanSpawnPos_R;

    // Kept for rooms that place archers, knights and assassins of his; he calls only the shamans by place.
    public SceneObject? archerSpawnPos_L;
    public SceneObject? archerSpawnPos_R;
    public SceneObject? knightSpawnPos_L;
    public SceneObject? knightSpawnPos_R;
    public SceneObject? assassinSpawnPos_L;
    public SceneObject? assassinSpawnPos_R;

    [ArenaPoint]
    public SceneObject? bishopSpawnPos_LT;

    [ArenaPoint]
    public SceneObject? bishopSpawnPos_RB;

    [ArenaPoint]
    public SceneObject? bishopPos_T;

    [ArenaPoint]
    public SceneObject? bishopPos_B;

    /// <summary>The body lying in the chapel before the fight; gone once it has played out.</summary>
    public DemonicBishop_Corp? corpObject;
}
