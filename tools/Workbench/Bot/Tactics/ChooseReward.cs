using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>Takes one of a boss's rewards, by lot, so that each kind is tried over many runs.</summary>
public sealed class ChooseReward(Controls controls, Feet feet, Random random) : UseTactic(controls, feet)
{
    /// <summary>How far the top of a jump lifts the hero's reach.</summary>
    private const float HighestJump = 4;

    /// <summary>How far into a bubble the reach must come for the bubble to be sure of it.</summary>
    private const float Overlap = 0.3f;

    private BossRewardBubble? choice;

    public override IEnumerable<Beat>? Propose()
    {
        if (!IsExploring || Array.FindAll(FindAll<BossRewardBubble>(), CanTake) is not [_, ..] bubbles)
            return null;
        if (choice == null)
            choice = bubbles[random.Next(bubbles.Length)];
        return base.Propose() ?? [Beat.Step];
    }

    protected override bool Wants(InteractiveObject thing) => thing == choice;

    /// <summary>
    /// A bubble is taken from the ground beneath it, with a jump if it hangs overhead: the place nearest to it may be
    /// the end of a step beside it, from which the reach never comes to it, and holds another bubble of the fan.
    /// Where that ground is no part of the room's map, such as the golem's slabs over his pit, the map has the hero
    /// standing on air and would send him for the nearest floor that it knows, the pit's beneath him: he goes under
    /// the bubble and jumps for it instead.
    /// </summary>
    protected override IEnumerable<Beat> Approach(Feet feet, Vector2 point)
    {
        yield return Feet.Land();
        if (feet.IsOnUnchartedGround || choice == null || GroundBeneath(feet, choice) is not { } ground)
            yield return Beat.Of(feet.IsOnUnchartedGround ? feet.Lunge(point) : feet.Approach(point));
        else if (ground == feet.Footing)
            yield return Beat.Of(feet.Lunge(choice.Position));
        else
            yield return Beat.Of(feet.Make(feet.FirstMoveTo(cell => cell == ground)));
    }

    /// <summary>
    /// Of the places that he can walk to, the nearest from which the reach, carried straight up by a jump, comes into
    /// the bubble before it comes to any other; none when there is no such place.
    /// </summary>
    private static Cell? GroundBeneath(Feet feet, BossRewardBubble bubble)
    {
        if (
            Hero._interactiveObjectChecker.Get<Collider>() is not { } reach
            || bubble.Get<CircleCollider>() is not { } body
        )
            return null;
        var (lift, half, radius) = (reach.Bounds.Center - Hero.Position, reach.Bounds.Size / 2, body.Radius - Overlap);
        var others = Array.FindAll(FindAll<BossRewardBubble>(), other => other != bubble && other.TriggerCriteria());
        var places = feet.CellsInReach()
            .Where(feet.IsSafe)
            .Select(cell => (Cell: cell, AtRest: RoomTerrain.FloorOf(cell) + lift))
            .Where(place => IsReachedFrom(place.AtRest))
            // Between two that are as near, the one that he stands in: or he would pace from each to the other.
            .OrderBy(place => place.Cell != feet.Footing)
            .ToList();
        return places.Count == 0 ? null : places.MinBy(place => Vector2.Distance(place.AtRest, bubble.Position)).Cell;

        // Where the reach, at rest there, comes nearest to the bubble on its way up, it is in the bubble.
        bool IsReachedFrom(Vector2 atRest)
        {
            var top = atRest with { Y = Math.Clamp(bubble.Position.Y, atRest.Y, atRest.Y + HighestJump) };
            var gap = Vector2.Max(Vector2.Zero, Vector2.Abs(bubble.Position - top) - half);
            return gap.Length() < radius
                && IsClearBetween(atRest, top)
                && Array.TrueForAll(
                    others,
                    other => Vector2.Distance(other.Position, top) > Vector2.Distance(bubble.Position, top)
                );
        }
    }

    private static bool CanTake(BossRewardBubble bubble) =>
        bubble.isEnabled
        && (
            bubble is not BossRewardBubble_Item offer
            || (offer.itemInfo is not null && Hero.run.CountOfEmptyInventory > 0 && !Taste.Shuns(offer.itemInfo.Data))
        );
}
