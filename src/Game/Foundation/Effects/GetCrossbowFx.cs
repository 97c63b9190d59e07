namespace Undermaw;

/// <summary>Stays with an object without taking on its facing, as a child would.</summary>
public sealed class GetCrossbowFx : Component
{
    public SceneObject? target;
    public Vector2 offset;

    protected override void LateTick()
    {
        if (target != null)
            Position = target.Position + offset;
    }
}
