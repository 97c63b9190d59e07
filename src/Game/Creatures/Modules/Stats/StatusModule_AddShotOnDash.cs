/*
 * Listens to the controller's dashes and loads whatever weapon is in the main hand at that moment,
 * so the effect follows a weapon change.
 */
namespace Undermaw;

/// <summary>Each dash puts shots into the hero's main weapon.</summary>
public sealed class StatusModule_AddShotOnDash(int shots) : ValueModule<int>("ADD_SHOT_ON_DASH", shots)
{
    protected override bool CanBeAmplified => false;

    public override string ToString() => StatusLine.Whole(value, "StatusModule_AddShotOnDash");

    protected override void _Apply(Creature creature)
    {
        if (creature._controller2D != null)
            creature._controller2D.dashDelegate += OnDash;
    }

    protected override void _Remove(Creature creature)
    {
        if (creature._controller2D != null)
            creature._controller2D.dashDelegate -= OnDash;
    }

    private void OnDash()
    {
        var hand = Parent.OrNull()?.player.OrNull()?.CurrentMainHand;
        if (hand == null)
            return;
        // Runs on each dash with a weapon in hand, so a reload under way is broken off even if the
        // magazine is already full.
        hand.CancelReload();
        hand.remainingShots = Math.Min(hand.remainingShots + value, hand.GetMaxShots());
    }
}
