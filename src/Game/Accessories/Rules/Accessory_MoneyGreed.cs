/*
 * Turns the gold carried into power through one amplified module, worked out once on attaching and
 * then again whenever the timer fires.
 */
namespace Undermaw;

/// <summary>Power for every full thousand of gold carried.</summary>
public sealed class Accessory_MoneyGreed : ReversibleAccessory
{
    private const int GoldPerStep = 1000;

    public int power = 5;
    public Timer tickTimer = new(0.1f);

    [Transient]
    public StatusModule? module;

    public override string ToString() => Describe((":power:", power));

    protected override void Attach()
    {
        module = Bind(new StatusModule_Power(1));
        // Without this the bonus would be missing until the timer first fires.
        UpdateStatus();
    }

    protected override void Detach() => module = null;

    protected override void TickWorn()
    {
        if (tickTimer.Update(Clock.Delta))
            UpdateStatus();
    }

    public void UpdateStatus()
    {
        var gold = GameManager.Exists ? GameManager.Instance.run.Money : player.run.Money;
        // Whole-number division drops the remainder: with a power of 5, 2999 gold gives 10 and 999
        // gives nothing.
        var bonus = power * (gold / GoldPerStep);
        if (module!.AmplifyRatio != bonus || !module.Applied)
            module.Reapply(bonus);
    }
}
