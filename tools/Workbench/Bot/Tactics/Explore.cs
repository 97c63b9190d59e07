/*
 * Lands, then makes one move at a time towards an exit on the itinerary's side while he is in
 * control.
 */
using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>Walks from room to room, as the itinerary says.</summary>
public sealed class Explore(Feet feet, Itinerary itinerary) : Tactic
{
    public override IEnumerable<Beat>? Propose() => IsExploring && itinerary.NextSide is { } side ? Leave(side) : null;

    private IEnumerable<Beat> Leave(ProceduralDungeonDirection side)
    {
        yield return Feet.Land();
        while (IsInControl)
        {
            // Sought afresh from each landing, so a move that ends elsewhere only changes the
            // route.
            yield return Beat.Of(feet.Make(feet.FirstMove(move => move.Exit == side)));
            yield return Feet.Land();
        }
    }
}
