/*
 * Changes the controller's dash limit, and does nothing for a creature without a controller.
 */
namespace Undermaw;

/// <summary>More dash charges.</summary>
public sealed class StatusModule_Dash(int baseValue) : StatModule<int>("DASH", baseValue)
{
    protected override bool CanBeAmplified => false;

    public override string ToString() => StatusLine.Whole(value, "StatusModule_Dash");

    protected override void Add(Creature creature, int amount)
    {
        var controller = creature._controller2D;
        if (controller == null)
            return;

        controller.maxDashCount += amount;
        // The bar is rebuilt after the limit changes, and only for the current player while a UI
        // exists.
        if (creature.IsCurrentPlayer && UIManager.Exists)
            UIManager.Instance.dashBar.ReBuild(controller);
    }
}
