namespace Undermaw;

/// <summary>The tailor, who changes the hero's costume.</summary>
public sealed class NPC_Boutique : NPC_Chatting
{
    protected override ChoicesObject[] Menu() =>
        [Choice("Boutique", () => UIManager.Instance.costumePanel.OrNull()?.OpenPanel()), Talk(chat), Nothing];
}
