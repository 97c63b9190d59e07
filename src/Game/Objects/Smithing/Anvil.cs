namespace Undermaw;

// TODO: opening the anvil panel, and being used up.
/// <summary>An anvil in the dungeon, good for one upgrade.</summary>
public sealed class Anvil : Component;
