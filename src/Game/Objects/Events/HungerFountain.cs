namespace Undermaw;

/// <summary>A fountain whose water empties the stomach and bites: room for more food, at the price of some health.</summary>
public sealed class HungerFountain : DrinkingEvent
{
    private const float HealthTaken = 20;

    public int hungerAmount = 30;

    protected override string UsedKey => "HungerFountain_Used";

    protected override (string Found, string Used) Moments =>
        ("RandomEvent_HungerFountainFound", "RandomEvent_HungerFountainUsed");

    protected override (string Yes, string No) Choices => ("DoDrink", "DontDrink");

    public void Hunger()
    {
        UIManager.Instance.Narration(I._("UI_Narration_Fountain_Hungry"), 2.5f);
        Hero.run.UseSatiety(hungerAmount);
        // Straight off the bar: neither a hit nor a death.
        var status = Hero._creature.status;
        status.hp = MathF.Max(status.hp - HealthTaken, 1);
        Spend();
    }

    protected override void Accept() => Hunger();
}
