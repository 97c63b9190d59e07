/*
 * Draws one of three gains as the bubble sets off, and adds it to the run's maximum health when
 * taken.
 */
namespace Undermaw;

/// <summary>A bubble that raises the hero's maximum health for the rest of the run.</summary>
public sealed class BossRewardBubble_MaxHp : BossRewardBubble
{
    private static readonly int[] Gains = [10, 15, 20];

    public int maxHp = 10;

    public override void Initialize(Vector2 fromPosition, Vector2 toPosition, Action onInteractive)
    {
        base.Initialize(fromPosition, toPosition, onInteractive);
        Reseed();
        maxHp = Dice.Pick(Gains);
    }

    protected override bool InteractiveInner(SceneObject actor)
    {
        // A locked health keeps its maximum, yet the text still shows and the bubble still counts
        // as taken.
        if (!Party.Leader._creature.status.lockHP)
            Party.Run.RaiseMaxHealth(maxHp);
        if (WorldUIManager.Exists)
            WorldUIManager.Instance.HPText(actor.Position, Units.MaxHealthGained(maxHp));
        return true;
    }
}
