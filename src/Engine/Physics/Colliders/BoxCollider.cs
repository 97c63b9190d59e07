namespace Undermaw.Engine;

/// <summary>A rectangle that turns and scales with its object.</summary>
public sealed class BoxCollider : Collider
{
    [Data]
    public Vector2 Size
    {
        get;
        set => Change(ref field, value);
    } = Vector2.One;

    internal override void Describe(ColliderShape into)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        Polygons.Box(Offset, Size, SceneObject.LocalToWorld, corners);
        into.AddOutline(corners);
    }
}
