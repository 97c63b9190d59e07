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

    private static bool CanTake(BossRewardBubble bubble) =>
        bubble.isEnabled
        && (
            bubble is not BossRewardBubble_Item offer
            || (offer.itemInfo is not null && Hero.run.CountOfEmptyInventory > 0 && !Taste.Shuns(offer.itemInfo.Data))
        );
}
