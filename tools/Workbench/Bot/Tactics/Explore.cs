using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>Walks from room to room, as the itinerary says.</summary>
public sealed class Explore(Feet feet, Itinerary itinerary) : Tactic
{
    /// <summary>A fight's reward takes a moment to appear.</summary>
    private const float LookRoundSeconds = 0.7f;

    private IProceduralDungeon? lookedRound;

    public override IEnumerable<Beat>? Propose()
    {
        if (!IsExploring)
            return null;
        if (lookedRound != Node)
            return LookRound();
        return SideTowards(itinerary.Destinations.Contains) is { } side ? Leave(side) : null;
    }

    /// <summary>The opening on the shortest way to a room that fits; null when this one does, or none.</summary>
    private static ProceduralDungeonDirection? SideTowards(Predicate<IProceduralDungeon> fits)
    {
        HashSet<IProceduralDungeon> seen = [Node!];
        var waiting = new Queue<(IProceduralDungeon Node, ProceduralDungeonDirection? FirstSide)>([(Node!, null)]);
        while (waiting.TryDequeue(out var way))
        {
            if (fits(way.Node))
                return way.FirstSide;
            foreach (var side in Sides.All)
            {
                if (way.Node.Neighbour(side) is { } next && seen.Add(next))
                    waiting.Enqueue((next, way.FirstSide ?? side));
            }
        }
        return null;
    }

    private IEnumerable<Beat> LookRound()
    {
        yield return Beat.For(LookRoundSeconds);
        lookedRound = Node;
    }

    private IEnumerable<Beat> Leave(ProceduralDungeonDirection side)
    {
        yield return Feet.Land();
        while (IsInControl)
        {
            yield return Beat.Of(feet.Make(feet.FirstMove(move => move.Exit == side)));
            yield return Feet.Land();
        }
    }
}
