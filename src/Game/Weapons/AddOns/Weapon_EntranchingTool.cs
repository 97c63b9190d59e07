namespace Undermaw;

/// <summary>Marks the spade for the set that names it; the digging is the hand's own.</summary>
public sealed class Weapon_EntranchingTool : Component;
