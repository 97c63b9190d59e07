namespace Undermaw;

/// <summary>Holds its object at one angle in the world.</summary>
public sealed class FixedRotation : Component
{
    public float angle;

    protected override void LateTick() => SceneObject.Rotation = angle;
}
