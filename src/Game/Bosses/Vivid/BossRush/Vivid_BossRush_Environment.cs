namespace Undermaw;

/// <summary>
/// The fixed places of Vivid's boss-rush arena: its middle, where her rain starts, and its four ends. She finds it by
/// its tag when she is made, and reads it in every pattern. It does nothing by itself.
/// </summary>
public sealed class Vivid_BossRush_Environment : BossArena
{
    /// <summary>The tag by which she finds her arena.</summary>
    public const string Tag = "Vivid_Environment";

    /// <summary>Where she blinks to; the middle of her platforms and of her thrown ball's round.</summary>
    [ArenaPoint]
    public SceneObject? centerPoint;

    /// <summary>Where her rains of tape start.</summary>
    [ArenaPoint]
    public SceneObject? rainPoint;

    [ArenaPoint]
    public SceneObject? leftEnd;

    [ArenaPoint]
    public SceneObject? rightEnd;

    /// <summary>The floor: where tapes land and pillars stand.</summary>
    [ArenaPoint]
    public SceneObject? bottomEnd;

    /// <summary>The ceiling.</summary>
    [ArenaPoint]
    public SceneObject? topEnd;
}
