namespace Undermaw.Engine;

/// <summary>A touch between two solid colliders, as one of them sees it.</summary>
/// <param name="Normal">Points away from <paramref name="Other"/>: up, for something that lands on a floor.</param>
public readonly record struct Collision(Collider Other, Vector2 Point, Vector2 Normal)
{
    public SceneObject SceneObject => Other.SceneObject;
    public string Tag => SceneObject.Tag;
}
