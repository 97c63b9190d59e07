namespace Undermaw;

/// <summary>The question that every counter asks first.</summary>
public static class Purse
{
    /// <summary>Whether the hero has that much gold. If not, the narration line says so.</summary>
    public static bool Affords(int price)
    {
        var canPay = Party.Run.HasMoney(price);
        if (!canPay)
            Feedback.Narrate("UI_Narration_NotEnoughGold");
        return canPay;
    }
}
