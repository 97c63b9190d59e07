namespace Undermaw;

// TODO: his talk, and the kind of weapon that he asks for.
/// <summary>A wandering smith who improves one kind of weapon.</summary>
[Unplaced("the anvilsmith's room")]
public sealed class NPC_Anvilsmith : Component;
