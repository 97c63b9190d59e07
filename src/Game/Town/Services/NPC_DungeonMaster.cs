namespace Undermaw;

/// <summary>The one who made the dungeon. He comes to town only after an ending has freed him.</summary>
public sealed class NPC_DungeonMaster : NPC_Basic
{
    private const int NpcId = 9;

    [TextKey]
    public string[] mainSay = [];

    public override void Interactive(SceneObject actor)
    {
        base.Interactive(actor);
        // It is the altar that sets the difficulty; he only talks of it.
        Ask(mainSay, Choice("HardMode", null), Nothing);
    }

    protected override void Started()
    {
        if (!SaveManager.GetCurrent().GetValue(ProgressSaveKeys.DungeonMasterRescuedKey, false))
        {
            SceneObject.SetActive(false);
            return;
        }
        base.Started();
        TownManager.Register(NpcId, SceneObject);
    }
}
