namespace Undermaw;

/// <summary>A bubble that brings a restaurant to the ground below it.</summary>
public sealed class BossRewardBubble_FoodCoupon : BossRewardBubble
{
    private const float DeepestGround = 20;

    public required SceneObject restaurantPrefab;

    protected override bool InteractiveInner(SceneObject actor)
    {
        var ground = Physics.Raycast(Position, Vector2.Down, DeepestGround, GameLayers.Ground);
        SetUp(restaurantPrefab, ground?.Point ?? actor.Position);
        return true;
    }
}
