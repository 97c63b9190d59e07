namespace Undermaw;

/// <summary>A bubble that leaves an anvil where it bursts.</summary>
[Unplaced("the anvil")]
public sealed class BossRewardBubble_Anvil : BossRewardBubble
{
    public required SceneObject anvilPrefab;

    public override void Restore() => SetUp(anvilPrefab, Position);

    protected override bool InteractiveInner(SceneObject actor)
    {
        SetUp(anvilPrefab, Position);
        return true;
    }
}
