namespace Undermaw;

/// <summary>A group of bullets that rides on its owner, a little above the feet, wherever the owner goes.</summary>
public sealed class NestedBullet_Chakram : NestedBullet
{
    private static readonly Vector2 RideHeight = new(0, 0.5f);

    protected override void LateTick()
    {
        if (owner.OrNull() is { } rider)
            Position = rider.Position + RideHeight;
    }
}
