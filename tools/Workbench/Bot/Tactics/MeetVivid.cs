using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>Walks up to Vivid at the end of the boss rush, whose hall is the last: the way on is to hear her.</summary>
public sealed class MeetVivid(Feet feet) : Tactic
{
    public override IEnumerable<Beat>? Propose() =>
        IsExploring && !Foes.Any() && Door() is { } door ? feet.Approach(door.Position) : null;

    private static BossEnterTrigger_Vivid_BossRush? Door() =>
        Node!
            .RoomObject.SceneObject.GetAllInChildren<BossEnterTrigger_Vivid_BossRush>()
            .FirstOrDefault(door => !door.activated && !door.isTalking);
}
