namespace Undermaw;

/// <summary>Moves its object the way that it points.</summary>
public sealed class MoveUpward : Component
{
    public float speed = 4;

    protected override void Tick() => Position += Vector2.Up.Rotated(SceneObject.Rotation) * (speed * Clock.Delta);
}
