namespace Undermaw.Engine;

public sealed partial class SceneObject
{
    private readonly List<SceneObject> children = [];

    // Read before the list, which a flying bullet then never has to fetch from memory.
    private bool hasChildren;
    private LinkedListNode<SceneObject>? rootNode;

    public SceneObject? Parent { get; private set; }

    /// <summary>The children in order. Copy the list before a loop that re-parents or adds any.</summary>
    public IReadOnlyList<SceneObject> Children => children;

    public SceneObject Root => Parent?.Root ?? this;

    /// <summary>Its place among its parent's children; a value out of range means first or last.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;
            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            World.Current.Revise();
        }
    }

    public void MoveToLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Makes it the last child of another object, or a root. It keeps either its world or its local pose.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        parent = parent.OrNull();
        if (IsDestroyed || ReferenceEquals(parent, Parent))
            return;
        if (parent is not null && (parent.IsTemplate != IsTemplate || parent.IsWithin(this)))
            throw new InvalidOperationException($"{Path} cannot become a child of {parent.Path}.");

        var (position, z, rotation, scale) = (Position, Z, Rotation, WorldScale);
        var carriers = Carriers(Parent);
        Unlink();
        Link(parent);
        MarkPoseStale();
        if (keepWorldPose)
            (Position, Z, Rotation, WorldScale) = (position, z, rotation, scale);
        RefreshActive();
        // A collider belongs to the body and the merged whole above it: carried off to another, it must learn so, or
        // it would go on ignoring its old body's colliders and be left out of its new one's.
        if (carriers != Carriers(parent))
            Collider.ReattachAll(this);
    }

    private static (RigidBody?, CompositeCollider?) Carriers(SceneObject? holder) =>
        (holder?.GetInParent<RigidBody>(), holder?.GetInParent<CompositeCollider>());

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(SceneObject ancestor) => ReferenceEquals(this, ancestor) || Parent?.IsWithin(ancestor) == true;

    /// <summary>Follows child names, as in "Body/Hand", whether the children are active or not.</summary>
    public SceneObject? FindChild(string path)
    {
        var found = this;
        foreach (var name in path.Split('/'))
            found = found?.children.Find(child => child.Name == name);
        return found;
    }

    /// <summary>This object and everything below it, depth first.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants(bool includeInactive = true) =>
        children
            .Where(child => includeInactive || child.IsActiveSelf)
            .SelectMany(child => child.SelfAndDescendants(includeInactive))
            .Prepend(this);

    private void Link(SceneObject? parent)
    {
        World.Current.Revise();
        Parent = parent;
        turnIsStale = true;
        if (parent is not null)
        {
            parent.children.Add(this);
            parent.hasChildren = true;
        }
        else if (!IsTemplate)
            rootNode = World.Current.Roots.AddLast(this);
    }

    private void Unlink()
    {
        World.Current.Revise();
        if (Parent is not null)
        {
            Parent.children.Remove(this);
            Parent.hasChildren = Parent.children.Count > 0;
        }
        rootNode?.List?.Remove(rootNode);
        rootNode = null;
    }
}
