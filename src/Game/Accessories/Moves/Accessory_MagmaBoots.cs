/*
 * While the hero runs, drops a magma patch at each beat of flameTimer on the ground found below
 * him.
 */
namespace Undermaw;

/// <summary>Running leaves patches of magma on the ground behind the hero.</summary>
public sealed class Accessory_MagmaBoots : ReversibleAccessory
{
    public const string EnemyTag = Tags.Enemy;
    private const float LeastRunningSpeed = 1;
    private const float GroundReach = 7;

    public required Bullet magmaPrefab;
    public Timer flameTimer = new(0.2f);

    protected override void TickWorn()
    {
        // The speed is tested first, so the timer advances only while he runs and stands still
        // when he does.
        if (MathF.Abs(Motor.velocity.X) <= LeastRunningSpeed || !flameTimer.Update(Clock.Delta))
            return;
        // With no ground within 7 units below him, no patch is laid.
        if (Physics.Raycast(player.Position, Vector2.Down, GroundReach, GameLayers.Ground) is not { } ground)
            return;
        Scene.Spawn(magmaPrefab, ground.Point, 0).TakeSide(Wearer, EnemyTag, GameLayers.Enemy);
    }
}
