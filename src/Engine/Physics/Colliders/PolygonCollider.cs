namespace Undermaw.Engine;

/// <summary>A filled outline in either winding. It may be concave, but must not cross itself.</summary>
public sealed class PolygonCollider : Collider
{
    /// <summary>The most that the solver takes in one shape.</summary>
    private const int MostCorners = 8;

    private List<Vector2[]>? convexParts;

    /// <summary>Assign a new array to change the outline.</summary>
    [Data]
    public Vector2[] Points
    {
        get;
        set
        {
            convexParts = null;
            Change(ref field, value);
        }
    } = [];

    internal override void Describe(ColliderShape into)
    {
        foreach (var part in convexParts ??= Polygons.Split(Points, MostCorners))
            into.AddOutline(part, Offset, SceneObject.LocalToWorld);
    }
}
