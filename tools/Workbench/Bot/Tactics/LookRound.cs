using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>Pauses once before leaving a room, since a fight's reward takes a moment to appear.</summary>
public sealed class LookRound : Tactic
{
    private const float Seconds = 0.7f;

    private IProceduralDungeon? room;

    public override IEnumerable<Beat>? Propose() => IsExploring && room != Node ? Pause() : null;

    private IEnumerable<Beat> Pause()
    {
        yield return Beat.For(Seconds);
        room = Node;
    }
}
