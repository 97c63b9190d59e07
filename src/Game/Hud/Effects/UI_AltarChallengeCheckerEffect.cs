/*
 * Polls the checker every frame for the counter on the icon, and puts the same two numbers in
 * place of :count: when the description is asked for.
 */
namespace Undermaw;

/// <summary>Counts the altars of the witch's trial toward the goal of this try.</summary>
public sealed class UI_AltarChallengeCheckerEffect : UI_AdditionalEffectIcon
{
    public required Text valueText;
    public Accessory_AltarChallengeChecker? checker;

    /// <summary>
    /// Without a checker the text comes back unconverted, with its :count: mark still in it.
    /// </summary>
    public override string ToString_Description() =>
        checker == null
            ? base.ToString_Description()
            : I.Convert(
                base.ToString_Description(),
                ":count:",
                string.Format(HudExtensions.FractionFormat, checker.CheckedCounter, checker.Goal)
            );

    protected override void Tick()
    {
        base.Tick();
        if (checker != null)
            valueText.ShowFraction(checker.CheckedCounter, checker.Goal);
    }
}
