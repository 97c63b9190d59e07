namespace Undermaw;

/// <summary>A plain hand: the rifle's rule, the ring of its last round, is its add-on.</summary>
public sealed class Character_Hand_M1Garand : Character_Hand;
