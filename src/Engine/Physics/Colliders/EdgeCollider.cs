namespace Undermaw.Engine;

/// <summary>A line without thickness through two or more points.</summary>
public sealed class EdgeCollider : Collider
{
    /// <summary>Assign a new array to change the line.</summary>
    [Data]
    public Vector2[] Points
    {
        get;
        set => Change(ref field, value);
    } = [new(-0.5f, 0), new(0.5f, 0)];

    internal override void Describe(ColliderShape into)
    {
        for (var start = 0; start + 1 < Points.Length; start++)
            into.AddOutline(Points.AsSpan(start, 2), Offset, SceneObject.LocalToWorld);
    }
}
