namespace Undermaw.Engine;

/// <summary>A thing in the scene: a pose in a tree of poses, and the components that give it behaviour.</summary>
public sealed partial class SceneObject : SceneEntity
{
    public const string NoTag = "Untagged";

    private readonly List<Component> components = [];

    // The contact callbacks that any of its components has, as the component types count them.
    private int heardContacts;

    /// <summary>Makes an empty, active object at its parent's origin, or at the world's.</summary>
    public SceneObject(string name, SceneObject? parent = null)
        : this(name, parent, parent is { IsTemplate: true })
    {
        IsActive = ShouldBeActive;
    }

    /// <summary>Makes an object that sleeps until <see cref="RefreshActive"/>.</summary>
    internal SceneObject(string name, SceneObject? parent, bool isTemplate)
    {
        Name = name;
        IsTemplate = isTemplate;
        Link(parent);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = NoTag;

    /// <summary>Its physics and culling layer. Changing it counts as a move to an <see cref="IPoseWatcher"/>.</summary>
    public int Layer
    {
        get;
        set
        {
            field = value;
            TellWatchers();
        }
    }

    /// <summary>A template can be read and spawned, but never runs.</summary>
    public bool IsTemplate { get; }

    public IReadOnlyList<Component> Components => components;

    /// <summary>The same list, for the engine's loops over every object, which should not go through an interface.</summary>
    internal List<Component> OwnComponents => components;

    /// <summary>The names from the root down, for messages.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public static SceneObject CreateTemplate(string name) => new(name, null, isTemplate: true);

    /// <summary>Adds a component. On an active object it has been created and enabled when this returns.</summary>
    public T Add<T>()
        where T : Component => (T)Add(typeof(T));

    /// <summary>Adds a component whose fields are already set, as content's would be when it is created.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        Attach(component);
        component.CatchUp();
        return component;
    }

    public Component Add(Type type) => Add((Component)Activator.CreateInstance(type)!);

    /// <summary>The first component of a class, base class or interface; null when there is none.</summary>
    [ReturnsLive]
    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
                return match;
        }
        return null;
    }

    /// <summary>The first component of a kind that the object cannot do without; also once it is destroyed.</summary>
    public T Require<T>()
        where T : class =>
        Get<T>()
        ?? components.OfType<T>().FirstOrDefault()
        ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public T GetOrAdd<T>()
        where T : Component => Get<T>() ?? Add<T>();

    public T[] GetAll<T>()
        where T : class => [.. components.OfType<T>()];

    /// <summary>The first match on this object or, depth first, below it.</summary>
    [ReturnsLive]
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = Get<T>();
        for (var i = 0; found is null && i < children.Count; i++)
        {
            if (includeInactive || children[i].IsActiveSelf)
                found = children[i].GetInChildren<T>(includeInactive);
        }
        return found;
    }

    /// <summary>Every match on this object and, depth first, below it.</summary>
    public T[] GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return [.. found];
    }

    /// <summary>The first match on this object or an ancestor.</summary>
    [ReturnsLive]
    public T? GetInParent<T>()
        where T : class => Get<T>() ?? Parent?.GetInParent<T>();

    public override string ToString() => Name;

    /// <summary>
    /// Whether any of its components has the callback for a phase of a contact. Most of the objects told of a lasting
    /// touch have none, and are passed over without a look at each component.
    /// </summary>
    internal bool HearsContact(ContactPhase phase, bool isTrigger) =>
        (heardContacts & ComponentType.ContactBit(phase, isTrigger)) != 0;

    /// <param name="type">What is known of the component's class, where the caller has it at hand.</param>
    internal void Attach(Component component, ComponentType? type = null)
    {
        component.AttachTo(this, type ?? ComponentType.Of(component.GetType()));
        components.Add(component);
        heardContacts |= component.TypeInfo.HeardContacts;
        World.Current.Revise();
        if (component is IPoseWatcher newcomer)
            Watch(newcomer);
    }

    internal void Forget(Component component)
    {
        components.Remove(component);
        heardContacts = 0;
        foreach (var remaining in components)
            heardContacts |= remaining.TypeInfo.HeardContacts;
        World.Current.Revise();
        if (component is IPoseWatcher leaving)
            Unwatch(leaving);
    }

    private void Collect<T>(List<T> found, bool includeInactive)
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                found.Add(match);
        }
        foreach (var child in children)
        {
            if (includeInactive || child.IsActiveSelf)
                child.Collect(found, includeInactive);
        }
    }
}
