namespace Undermaw;

/// <summary>A bubble that brings a restaurant to the ground below it.</summary>
public sealed class BossRewardBubble_FoodCoupon : BossRewardBubble
{
    public required SceneObject restaurantPrefab;

    /// <summary>The cook is there at once, with what she has left.</summary>
    public override void Restore() =>
        SetUp(restaurantPrefab, Ground() ?? Position).Get<BossRewardEventPortal_Pemmora>()?.Settle();

    protected override bool InteractiveInner(SceneObject actor)
    {
        SetUp(restaurantPrefab, Ground() ?? actor.Position);
        return true;
    }
}
