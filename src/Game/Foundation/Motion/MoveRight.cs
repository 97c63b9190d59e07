namespace Undermaw;

/// <summary>Moves its object along its own x axis.</summary>
public sealed class MoveRight : Component
{
    public float speed;

    protected override void Tick() => Position += Vector2.Right.Rotated(SceneObject.Rotation) * (speed * Clock.Delta);
}
