namespace Undermaw;

/// <summary>The innkeeper, who shows the dishes.</summary>
public sealed class NPC_Inn : NPC_Chatting
{
    /// <summary>A zone that is switched on while her first talk is still to come, so that she calls the hero over.</summary>
    public SceneObject? forcedTalkTrigger;

    protected override bool IsReady => GetFirstSayCriteria();

    protected override void Started()
    {
        base.Started();
        forcedTalkTrigger.OrNull()?.SetActive(!GetFirstSayCriteria());
    }

    protected override ChoicesObject[] Menu() =>
        [Choice("FoodShop", () => UIManager.Instance.foodBuffPanel.OrNull()?.OpenPanel()), Talk(chat), Nothing];
}
