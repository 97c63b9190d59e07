namespace Undermaw;

/// <summary>The trainer, with whom ability points are spent and taken back.</summary>
public sealed class NPC_TrainingCenter : NPC_Chatting
{
    public static void OpenAbilities()
    {
        UIManager.Instance.inventoryPanel.ClosePanel();
        UIManager.Instance.abilityPanel.OrNull()?.OpenPanel();
    }

    protected override ChoicesObject[] Menu() =>
        [Choice("Train", OpenAbilities), Talk(chat), Choice("Reset", Party.Leader._ability.ResetAbility), Nothing];
}
