namespace Undermaw;

/// <summary>The place in town where a neighbour stands once rescued.</summary>
public sealed class TownNPC_Rescued : Component
{
    public required MyNPCData npcData;

    public NPC_Basic? npcObject { get; private set; }

    protected override void Started()
    {
        if (npcData.npcTownPrefab == null || RescueSystem.Instance.GetNPCRescued(npcData.id) != 1)
            return;
        npcObject = Scene.Spawn(npcData.npcTownPrefab, Position).Require<NPC_Basic>();
        npcObject.hasBuilding = false;
        if (TownManager.Exists)
            TownManager.Instance.instantiatedNPCs[npcData.id] = npcObject.SceneObject;
    }
}
