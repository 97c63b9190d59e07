/*
 * Listens to the creature's kills while applied and refills the player's dash charges up to the
 * controller's limit.
 */
namespace Undermaw;

/// <summary>Each kill gives the hero dash charges back.</summary>
public sealed class StatusModule_AddDashOnKill(int charges) : ValueModule<int>("ADD_DASH_ON_KILL", charges)
{
    protected override bool CanBeAmplified => false;

    public override string ToString() => StatusLine.Whole(value, "StatusModule_AddDashOnKill");

    protected override void _Apply(Creature creature) => creature.onKillTargetDelegate += OnKillTarget;

    protected override void _Remove(Creature creature) => creature.onKillTargetDelegate -= OnKillTarget;

    private void OnKillTarget(Creature target)
    {
        var controller = Parent.OrNull()?.player.OrNull()?.Get<CharacterController2D>();
        // Killed props give nothing. The sum is capped, so 2 of 3 charges with a value of 2 ends
        // at 3.
        if (controller != null && target.SceneObject.Tag != Tags.Prop)
            controller.ramainingDashCount = Math.Min(controller.ramainingDashCount + value, controller.maxDashCount);
    }
}
