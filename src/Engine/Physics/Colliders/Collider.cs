namespace Undermaw.Engine;

/// <summary>
/// A shape that follows its object's pose and layer. Queries and contacts see it only while it is enabled and its
/// object is active.
/// </summary>
public abstract class Collider : Component, IPoseWatcher
{
    private ColliderShape? shape;
    private bool isShapeKnown;
    private bool isSwitchedOn;
    private CompositeCollider? composite;

    /// <summary>The shape's centre in the object's own space.</summary>
    [Data]
    public Vector2 Offset
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>A trigger reports what overlaps it and stops nothing.</summary>
    [Data]
    public bool IsTrigger
    {
        get;
        set => ChangeRole(ref field, value);
    }

    /// <summary>Gives the shape to the <see cref="CompositeCollider"/> on this object or above it.</summary>
    [Data]
    public bool IsMerged
    {
        get;
        set => ChangeRole(ref field, value);
    }

    /// <summary>The body that carries this collider: on its object or the nearest above.</summary>
    public RigidBody? Body { get; private set; }

    /// <summary>The upright rectangle around the shape in world space, also while the collider is off.</summary>
    public Rect Bounds
    {
        get
        {
            var pieces = Shape.Pieces;
            var bounds = pieces.IsEmpty ? new Rect(Position, Position) : pieces[0].Bounds;
            foreach (var piece in pieces)
                bounds = bounds.Union(piece.Bounds);
            return bounds;
        }
    }

    /// <summary>Orders query results: colliders are numbered as they first appear.</summary>
    internal int Serial { get; set; }

    /// <summary>Counts the times it vanished, so that a contact notices an off and on between two steps.</summary>
    internal int Absences { get; private set; }

    internal bool IsPresent { get; private set; }
    internal bool AwaitsIndexing { get; set; }

    /// <summary>The query that last met it, and where it stands in that query's results.</summary>
    internal int QueryStamp { get; set; }

    internal int QuerySlot { get; set; }

    /// <summary>The round of pairing that is to look at it again; it awaits pairing while the index is at that round.</summary>
    internal int PairingRound { get; set; }
    internal bool IsMovedBySolver => !IsTrigger && Body != null && Body.kind == BodyKind.Dynamic;

    internal ColliderShape Shape
    {
        get
        {
            shape ??= new ColliderShape(this);
            if (isShapeKnown && IsPresent)
                return shape;
            shape.Clear();
            Describe(shape);
            isShapeKnown = true;
            return shape;
        }
    }

    /// <summary>The pieces as last described, without describing them anew.</summary>
    internal ColliderShape? LastShape => shape;

    public bool Contains(Vector2 point) => Vector2.Distance(ClosestPoint(point), point) <= Convex.Tolerance;

    /// <summary>The nearest point of the shape, or <paramref name="point"/> itself when it lies inside.</summary>
    public Vector2 ClosestPoint(Vector2 point)
    {
        var (closest, least) = (Position, float.PositiveInfinity);
        foreach (var piece in Shape.Pieces)
        {
            var candidate = piece.Convex.ClosestPoint(point);
            var distance = Vector2.DistanceSquared(candidate, point);
            if (distance < least)
                (closest, least) = (candidate, distance);
        }
        return closest;
    }

    void IPoseWatcher.PoseWentStale() => Invalidate();

    /// <summary>Adds the collider's convex pieces in world space.</summary>
    internal abstract void Describe(ColliderShape into);

    /// <summary>Finds the composite or the body that it belongs to, and appears or vanishes accordingly.</summary>
    internal void Reattach()
    {
        if (composite != null)
            composite.Invalidate();
        composite = isSwitchedOn && IsMerged ? FindComposite() : null;
        var standsAlone = isSwitchedOn && composite == null;
        // Made now, in the spawn, it lies in memory beside the rest of the object, where a crowd's moves find it.
        if (standsAlone)
            shape ??= new ColliderShape(this);
        Body = standsAlone ? SceneObject.GetInParent<RigidBody>() : null;
        SetPresent(standsAlone && (Body == null || Body.IsSimulated));
        Invalidate();
    }

    protected override void Enabled()
    {
        isSwitchedOn = true;
        Reattach();
    }

    protected override void Disabled()
    {
        isSwitchedOn = false;
        Reattach();
    }

    /// <summary>Calls <see cref="Reattach"/> on every collider of an object and its descendants.</summary>
    internal static void ReattachAll(SceneObject root)
    {
        for (var index = 0; index < root.Components.Count; index++)
        {
            if (root.Components[index] is Collider { isSwitchedOn: true } collider)
                collider.Reattach();
        }
        for (var index = 0; index < root.Children.Count; index++)
            ReattachAll(root.Children[index]);
    }

    internal bool IsPartOf(CompositeCollider whole) => composite == whole;

    private protected void Change<T>(ref T member, T value)
    {
        member = value;
        Invalidate();
    }

    private CompositeCollider? FindComposite()
    {
        // A room puts thousands of tiles on one object: asking the first spares each a search through all the others.
        for (var index = 0; SceneObject.Components[index] != this; index++)
        {
            if (SceneObject.Components[index] is Collider earlier && earlier.composite != null)
                return earlier.composite;
        }
        return SceneObject.GetInParent<CompositeCollider>();
    }

    private void ChangeRole(ref bool member, bool value)
    {
        if (member == value)
            return;
        member = value;
        if (!isSwitchedOn)
            return;
        SetPresent(false);
        Reattach();
    }

    private void SetPresent(bool isPresent)
    {
        if (IsPresent == isPresent)
            return;
        IsPresent = isPresent;
        if (isPresent)
            return;
        Absences++;
        PhysicsWorld.Current.Index.Remove(this);
    }

    private void Invalidate()
    {
        isShapeKnown = false;
        if (IsPresent)
            PhysicsWorld.Current.Index.Queue(this);
        else if (composite != null)
            composite.Invalidate();
    }
}
