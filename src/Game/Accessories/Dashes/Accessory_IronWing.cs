/*
 * On about a third of dashes, hands one dash back to the motor's remaining count.
 */
namespace Undermaw;

/// <summary>Now and then a dash costs nothing.</summary>
public sealed class Accessory_IronWing : ReversibleAccessory
{
    private const float RefundChance = 0.33f;

    protected override void Attach() => Motor.dashDelegate += OnDash;

    protected override void Detach() => Motor.dashDelegate -= OnDash;

    private void OnDash()
    {
        // The cap matters when nothing is missing: at 2 of 2 the count stays 2.
        if (Rng.Range(0f, 1f) <= RefundChance)
            Motor.ramainingDashCount = Math.Min(Motor.maxDashCount, Motor.ramainingDashCount + 1);
    }
}
