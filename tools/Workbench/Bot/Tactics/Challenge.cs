using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>
/// Walks into the lair of a boss that still sleeps in a room with no way on, such as the tower's top, and back in
/// again for as long as the boss sends the hero away.
/// </summary>
public sealed class Challenge(Feet feet) : Tactic
{
    private const float DoorStep = 1.5f;

    private static BossEnterTrigger? Lair =>
        Node
            ?.RoomObject.SceneObject.GetAllInChildren<BossEnterTrigger>()
            .FirstOrDefault(lair => !lair.activated && lair.IsRunning);

    public override IEnumerable<Beat>? Propose() => IsExploring && Lair is { } lair ? WalkIn(lair) : null;

    private IEnumerable<Beat> WalkIn(BossEnterTrigger lair)
    {
        yield return Feet.Land();
        yield return Beat.Of(feet.Approach(lair.Position + new Vector2(DoorStep, 0)));
    }
}
