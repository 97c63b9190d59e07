namespace Undermaw;

/// <summary>The place in town where a neighbour stands once rescued.</summary>
public sealed class TownNPC_Rescued : Component
{
    public required MyNPCData npcData;

    public NPC_Basic? npcObject { get; private set; }

    /// <summary>Puts a neighbour in town, without a building. Null for one who is not home yet.</summary>
    public static NPC_Basic? Place(MyNPCData npc, Vector2 position)
    {
        if (npc.npcTownPrefab == null || RescueSystem.Instance.GetNPCRescued(npc.id) != 1)
            return null;
        var neighbour = Scene.Spawn(npc.npcTownPrefab, position).Require<NPC_Basic>();
        neighbour.hasBuilding = false;
        TownManager.Register(npc.id, neighbour.SceneObject);
        return neighbour;
    }

    protected override void Started() => npcObject = Place(npcData, Position);
}
