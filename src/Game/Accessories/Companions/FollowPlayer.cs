/*
 * Moves its object in LateTick toward a point 0.5 above the hero's position, and does nothing
 * while the accessory has no player. The wanted velocity grows with distance, and the actual
 * velocity approaches it in limited steps.
 */
namespace Undermaw;

/// <summary>Steers the companion on its object to the hero's chest, faster the further it is.</summary>
public sealed class FollowPlayer : Component
{
    private const float PaceByDistance = 0.5f;
    private const float StopDistance = 0.1f;
    private const float NoDistance = 0.00001f;
    private const float MostChange = 1;
    private static readonly Vector2 Chest = new(0, 0.5f);

    public float speed = 5;

    [Transient]
    public Player_Accessory playerAccessory = null!;

    [Transient]
    public SceneObject? target;

    [Transient]
    public Vector2 velocity;

    protected override void Created() => playerAccessory = Require<Player_Accessory>();

    protected override void LateTick()
    {
        if (playerAccessory.player == null)
            return;
        target = playerAccessory.player.SceneObject;
        var way = target.Position + Chest - Position;
        var distance = way.Length();
        // At distance 4 and speed 5 the wanted pace is 4 * 0.5 * 5 = 10. Very short distances give
        // zero, which also avoids dividing by zero.
        var wanted =
            distance < StopDistance || distance <= NoDistance
                ? Vector2.Zero
                : way / distance * (distance * PaceByDistance * speed);
        // Each axis changes by at most 1 per call, so starts and stops are gradual.
        velocity = new Vector2(
            Maths.MoveTowards(velocity.X, wanted.X, MostChange),
            Maths.MoveTowards(velocity.Y, wanted.Y, MostChange)
        );
        Position += velocity * Clock.Delta;
    }
}
