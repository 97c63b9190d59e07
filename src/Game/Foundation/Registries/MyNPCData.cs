namespace Undermaw;

/// <summary>A neighbour who waits in the dungeon to be rescued, and then lives in the town.</summary>
public sealed class MyNPCData : Asset
{
    public bool cantRescue;
    public int id;

    [TextKey]
    public string aName = "";

    [TextKey]
    public string aDescription = "";

    [TextKey]
    public string[] saysOnRescue = [];

    [TextKey]
    public string[] sayThanksForBuild = [];
    public int rescueEXPAmount = 300;
    public Sprite? icon;
    public NPC_Rescuable? npcPrefab;
    public SceneObject? npcTownPrefab;
    public BuildData? connectedBuilding;
    public int firstStayFloor;

    /// <summary>What must hold for the captive to appear: tokens of <see cref="MyNPCManager"/>, parted by "/".</summary>
    public string condition = "";

    /// <summary>Spawns the captive.</summary>
    public NPC_Rescuable InstantiateNPC(Vector2 position, SceneObject? parent)
    {
        if (npcPrefab == null)
            throw new InvalidOperationException($"{this} has no captive to spawn.");
        var npc = Scene.Spawn(npcPrefab, position, parent: parent);
        npc.connectedData = this;
        return npc;
    }
}
