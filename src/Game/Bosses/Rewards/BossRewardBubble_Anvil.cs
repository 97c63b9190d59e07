namespace Undermaw;

/// <summary>
/// A bubble that leaves a warm anvil where it bursts, set down on the floor below it so that the hero can reach it.
/// </summary>
public sealed class BossRewardBubble_Anvil : BossRewardBubble
{
    public required SceneObject anvilPrefab;

    /// <summary>The anvil stands again where it was left, as warm or as cold as it was.</summary>
    public override void Restore() => SetUp(anvilPrefab, Ground() ?? Position);

    protected override bool InteractiveInner(SceneObject actor)
    {
        SetUp(anvilPrefab, Ground() ?? Position);
        return true;
    }
}
