namespace Undermaw;

// TODO: opening the anvil panel, and being used up.
/// <summary>An anvil in the dungeon, good for one upgrade.</summary>
[Unplaced("the anvil rooms of the deeper floors")]
public sealed class Anvil : Component;
