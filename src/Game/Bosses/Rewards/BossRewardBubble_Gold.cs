/*
 * Draws one of three purses once the base has set the bubble moving, then pays it into the run
 * when taken.
 */
namespace Undermaw;

/// <summary>A bubble with a purse of gold.</summary>
public sealed class BossRewardBubble_Gold : BossRewardBubble
{
    private static readonly int[] Purses = [4500, 6000, 3000];

    public int addedGold = 3000;

    public override void Initialize(Vector2 fromPosition, Vector2 toPosition, Action onInteractive)
    {
        base.Initialize(fromPosition, toPosition, onInteractive);
        // Comes before the pick, so that a seeded bubble holds the same purse after a reload.
        Reseed();
        addedGold = Dice.Pick(Purses);
    }

    protected override bool InteractiveInner(SceneObject actor)
    {
        Party.Run.AddMoney(addedGold, openMessage: false);
        if (WorldUIManager.Exists)
            WorldUIManager.Instance.GoldText(actor.Position, Units.GoldApart(addedGold));
        return true;
    }
}
