namespace Undermaw;

/// <summary>Lets a walker feel for the ground and for a wall just ahead of it. Its offsets mirror with the facing.</summary>
public sealed class FootSensor : Component
{
    private const float ProbeAbove = 0.15f;
    private const float ProbeBelow = 0.2f;
    private const float ProbeAhead = 0.3f;

    /// <summary>Where it feels for ground. The third number makes it feel that much further down.</summary>
    public Vector3 footPosition = new(0.3f, 0, 0);
    public Vector2 frontSensorPosition = new(0.3f, 0.3f);

    private float Facing => SceneObject.LocalScale.X;

    /// <summary>The ground ahead, or null at a ledge.</summary>
    public RayHit? footCast()
    {
        var foot = Point(footPosition.X, footPosition.Y);
        var depth = MathF.Abs(footPosition.Z) + ProbeBelow;
        return Physics.Linecast(foot + Vector2.Up * ProbeAbove, foot + Vector2.Down * depth, GameLayers.Ground);
    }

    /// <summary>The wall ahead, if there is one.</summary>
    public RayHit? frontCast()
    {
        var front = Point(frontSensorPosition.X, frontSensorPosition.Y);
        return Physics.Linecast(front, front + Vector2.Right * (ProbeAhead * Facing), GameLayers.Ground);
    }

    private Vector2 Point(float ahead, float up) => Position + new Vector2(ahead * Facing, up);
}
