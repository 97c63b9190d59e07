/*
 * Raises one power module step by step while the wearer is in battle and brings it back to zero
 * outside it. The module's own ratio is the running total: each step reads it, adds to it and
 * reapplies it, and the icon is told the result.
 */
namespace Undermaw;

/// <summary>Grows stronger with every second of a fight, and forgets it all when the fight is over.</summary>
public sealed class Accessory_RingOfSuppression : ReversibleAccessory
{
    public int addPower = 4;
    public int maxPower = 100;
    public UI_RingOfSuppressionEffect? effectIconPrefab;
    public Timer timer = new(1);

    [Transient]
    public int currentPower;

    [Transient]
    public StatusModule? powerModule;

    [Transient]
    public UI_RingOfSuppressionEffect? icon;

    public override string ToString() => Describe((":maxpower:", maxPower));

    protected override void Attach()
    {
        powerModule = Bind(new StatusModule_Power(1));
        powerModule.ApplyEffect();
        if (effectIconPrefab != null)
            ShowIcon(effectIconPrefab, made => (made.ring, icon) = (this, made));
    }

    protected override void Detach()
    {
        // A new timer of the same length drops the part of a second already counted.
        timer = new Timer(timer.time);
        icon = null;
    }

    protected override void TickWorn()
    {
        var module = powerModule!;
        if (!Wearer.IsOnBattle)
        {
            icon.OrNull()?.SetValue(0);
            // Reapplied only when something differs, so a long peace costs no work.
            if (module.AmplifyRatio != 0 || !module.Applied)
                module.Reapply(0);
            return;
        }
        // At the cap the timer is not even advanced.
        if (module.AmplifyRatio == maxPower || !timer.Update(Clock.Delta))
            return;
        // With 4 a step and a cap of 100, a total of 97 becomes 100, not 101.
        currentPower = Math.Min(maxPower, PowerNow(module) + addPower);
        module.Reapply(currentPower);
        icon.OrNull()?.SetValue(currentPower);
    }

    // A module made of 1 and never amplified gives 1.
    private static int PowerNow(StatusModule module) => module.Amplified ? (int)module.AmplifyRatio : 1;
}
