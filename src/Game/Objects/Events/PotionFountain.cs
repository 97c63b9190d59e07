/*
 * Fills in the shared drink-or-eat offer of DrinkingEvent with a meal that restores health and
 * satiety, then spends the fountain.
 */
namespace Undermaw;

/// <summary>A fountain of strawberries: a handful heals and fills.</summary>
public sealed class PotionFountain : DrinkingEvent
{
    private const int SatietyGiven = 20;

    /// <summary>
    /// A fraction: 0.4 stands for 40 percent.
    /// </summary>
    public float healPercentRatio = 0.4f;

    protected override string UsedKey => "PotionFountain_Used";

    protected override (string Found, string Used) Moments =>
        ("RandomEvent_StrawberryFountainFound", "RandomEvent_StrawberryFountainUsed");

    protected override (string Yes, string No) Choices => ("DoEat", "DontEat");

    public void Heal()
    {
        UIManager.Instance.Narration(I._("UI_Narration_Fountain_Strawberry"), 2);
        Hero._creature.HealPercent(healPercentRatio);
        Hero.run.AddSatiety(SatietyGiven);
        // Comes after both gifts, because Spend saves the run.
        Spend();
    }

    protected override void Accept() => Heal();
}
