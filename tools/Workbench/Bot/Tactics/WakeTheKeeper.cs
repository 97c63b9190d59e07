using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>
/// Walks into a lair whose keeper stands waiting in sight, as a closed arena's does: nothing leads on from such a room,
/// so the way on is the fight.
/// </summary>
public sealed class WakeTheKeeper(Feet feet) : Tactic
{
    public override IEnumerable<Beat>? Propose() =>
        IsExploring && Lair() is { } lair ? feet.Approach(lair.Position) : null;

    private static BossEnterTrigger? Lair() =>
        Node!
            .RoomObject.SceneObject.GetAllInChildren<BossEnterTrigger>()
            .FirstOrDefault(trigger => !trigger.activated && trigger.bossObject.SceneObject.IsActive);
}
