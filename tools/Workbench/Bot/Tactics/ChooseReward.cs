using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>Takes one of a boss's rewards, by lot, so that each kind is tried over many runs.</summary>
public sealed class ChooseReward(Controls controls, Feet feet, Random random) : UseTactic(controls, feet)
{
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
    /// A bubble hangs within a jump of the lair's floor. Where that floor is no part of the room's map, such as the
    /// golem's slabs over his pit, the map has the hero standing on air and sends him for the nearest floor that it
    /// knows, the pit's beneath him: he goes under the bubble and jumps for it instead.
    /// </summary>
    protected override IEnumerable<Beat> Approach(Feet feet, Vector2 point)
    {
        yield return Feet.Land();
        yield return Beat.Of(feet.IsOnUnchartedGround ? feet.Lunge(point) : feet.Approach(point));
    }

    private static bool CanTake(BossRewardBubble bubble) =>
        bubble.isEnabled
        && (
            bubble is not BossRewardBubble_Item offer
            || (offer.itemInfo is not null && Hero.run.CountOfEmptyInventory > 0 && !Taste.Shuns(offer.itemInfo.Data))
        );
}
