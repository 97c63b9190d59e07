namespace Undermaw.Engine;

/// <summary>Where a ray or a cast shape met a collider, and how far it had travelled.</summary>
public readonly record struct RayHit(Collider Collider, Vector2 Point, Vector2 Normal, float Distance)
{
    public SceneObject SceneObject => Collider.SceneObject;
    public string Tag => SceneObject.Tag;
}
