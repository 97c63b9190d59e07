namespace Undermaw;

/// <summary>The innkeeper, who shows the dishes.</summary>
public sealed class NPC_Inn : NPC_Chatting
{
    protected override bool IsReady => GetFirstSayCriteria();

    protected override ChoicesObject[] Menu() =>
        [Choice("FoodShop", () => UIManager.Instance.foodBuffPanel.OrNull()?.OpenPanel()), Talk(chat), Nothing];
}
