namespace Undermaw;

/// <summary>How a walker finds its way: feeling for walls and ledges, and taking platforms up and down.</summary>
public static class Footwork
{
    public const float ClimbAngle = 60;

    private const float LeastClimb = 0.3f;
    private const float PlatformReach = 2.8f;
    private const float LeastDrop = 2;
    private const float FeelerLength = 0.2f;

    private static Vector2 Feeler => new(0, FeelerLength);

    /// <summary>Jumps at a wall, jumps for a platform towards a goal above, and drops through one to a goal below.</summary>
    public static void Pursue(CharacterController2D motor, FootSensor feet, Vector2 goal, float climbAngle)
    {
        var rise = goal.Y - motor.Position.Y;
        if (feet.frontCast() is not null)
            motor.Jump();
        if (rise >= LeastClimb && IsSteep(motor.Position, goal, climbAngle) && HasPlatformAbove(motor.Position))
            motor.Jump();
        if (rise < -LeastDrop)
            motor.DownJump();
    }

    /// <summary>Whether the goal lies within an angle of straight up.</summary>
    public static bool IsSteep(Vector2 from, Vector2 goal, float angle) => MathF.Abs(Aim.Between(from, goal)) <= angle;

    public static bool HasGroundAt(Vector2 point, LayerMask ground) =>
        Physics.Linecast(point + Feeler, point - Feeler, ground) is not null;

    /// <summary>Feels sideways from a point; a negative reach is to the left.</summary>
    public static bool HasWallAt(Vector2 point, float reach) =>
        Physics.Linecast(point, point + new Vector2(reach, 0), GameLayers.Tile) is not null;

    private static bool HasPlatformAbove(Vector2 feet) =>
        Physics.Raycast(feet + Feeler, Vector2.Up, PlatformReach, GameLayers.OneWay) is not null;
}
