namespace Undermaw;

/// <summary>The keeper of the tower, who stays in town through the long night that her fall brought down on it.</summary>
public sealed class NPC_Vivid : NPC_Basic
{
    // She takes the place on the town's list that the dungeon's master has once the night is over.
    private const int NpcId = 9;

    [TextKey]
    public string[] mainSay = [];

    [TextKey]
    public string[] firstSay = [];

    public override void Interactive(SceneObject actor)
    {
        base.Interactive(actor);
        Ask(mainSay, Choice("Talk", () => Say(firstSay)), Nothing);
    }

    protected override void Started()
    {
        if (!SaveManager.GetCurrent().GetValue(TownManager.NightKey, false))
        {
            SceneObject.SetActive(false);
            return;
        }
        base.Started();
        TownManager.Register(NpcId, SceneObject);
    }
}
