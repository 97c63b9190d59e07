/*
 * Lengthens a dash through the controller's time multiplier; a creature without a controller is
 * left alone.
 */
namespace Undermaw;

/// <summary>Longer dashes: 0.2 is a fifth further.</summary>
public sealed class StatusModule_DashDistance(float baseValue) : StatModule<float>("DASH_DISTANCE", baseValue)
{
    /// <summary>
    /// The stored share is shown as a percentage: 0.2 reads as 20%.
    /// </summary>
    public override string ToString() =>
        $"{I._("StatusModule_DashSpeed")} {StatusLine.BySign(value, $"{Figures.Write(value * 100, "0.###")}%")}";

    protected override void Add(Creature creature, float amount)
    {
        if (creature._controller2D != null)
            creature._controller2D.dashTimeMultiplyer += amount;
    }
}
