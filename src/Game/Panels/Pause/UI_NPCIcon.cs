namespace Undermaw;

/// <summary>The portrait of a neighbour who was rescued during this run.</summary>
public sealed class UI_NPCIcon : Component
{
    public void SetNPC(MyNPCData? npc)
    {
        if (npc != null)
            Require<Image>().sprite = npc.icon;
    }
}
