namespace Undermaw;

/// <summary>A neighbour held in the dungeon, who follows the hero once freed.</summary>
// TODO: the cage, the talk and the following.
public sealed class NPC_Rescuable : Component
{
    public MyNPCData? connectedData;
}
