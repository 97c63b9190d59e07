namespace Undermaw.Engine;

/// <summary>The objects in play: spawning them, finding them, and replacing them all by another scene's.</summary>
public static class Scene
{
    private static readonly PerGame<State> state = new(() => new State());

    /// <summary>Raised with the scene's name once its objects have been created, before they start.</summary>
    public static event Action<string>? Loaded
    {
        add => state.Value.Loaded += value;
        remove => state.Value.Loaded -= value;
    }

    /// <summary>The name of the scene loaded last.</summary>
    public static string Name => state.Value.Name;

    /// <summary>Gives a scene by name, as a template whose children become the roots; null when there is none.</summary>
    public static Func<string, SceneObject?> Source
    {
        get => state.Value.Source;
        set => state.Value.Source = value;
    }

    /// <summary>Whether a load has been asked for and will happen when this frame ends.</summary>
    public static bool IsLoadPending => state.Value.Requested is not null;

    public static IReadOnlyCollection<SceneObject> Roots => World.Current.Roots;

    /// <summary>
    /// Changes whenever an object or a component joins or leaves the scene or moves within it, or an object is switched
    /// on or off: while it stands, every search of the scene finds what it found before.
    /// </summary>
    public static long Revision => World.Current.Revision;

    public static bool Exists(string name) => Source(name) is not null;

    /// <summary>Replaces the scene when this frame ends. The last request of a frame wins.</summary>
    public static void Load(string name) => state.Value.Requested = name;

    /// <summary>Clones a template or a live object, given by itself or by a component, keeping its local pose.</summary>
    /// <returns>The clone of what was given, created and enabled unless it is inactive.</returns>
    public static T Spawn<T>(T original, SceneObject? parent = null)
        where T : SceneEntity
    {
        var (root, clone) = Cloner.Clone(original, parent.OrNull());
        root.RefreshActive();
        return clone;
    }

    /// <summary>Clones to a world position; without a rotation it keeps the original's.</summary>
    public static T Spawn<T>(T original, Vector2 position, float? rotation = null, SceneObject? parent = null)
        where T : SceneEntity
    {
        var (root, clone) = Cloner.Clone(original, parent.OrNull());
        root.Position = position;
        if (rotation is { } degrees)
            root.Rotation = degrees;
        root.RefreshActive();
        return clone;
    }

    [ReturnsLive]
    public static SceneObject? FindByTag(string tag) => ActiveObjects().FirstOrDefault(found => found.Tag == tag);

    /// <summary>The active objects with a tag, oldest root first. It walks the scene, so keep it out of ticks.</summary>
    public static SceneObject[] FindAllByTag(string tag) => [.. ActiveObjects().Where(found => found.Tag == tag)];

    [ReturnsLive]
    public static SceneObject? FindByName(string name) => ActiveObjects().FirstOrDefault(found => found.Name == name);

    [ReturnsLive]
    public static T? Find<T>(bool includeInactive = false)
        where T : class =>
        RootsToSearch(includeInactive)
            .Select(root => root.GetInChildren<T>(includeInactive))
            .OfType<T>()
            .FirstOrDefault();

    public static T[] FindAll<T>(bool includeInactive = false)
        where T : class =>
        [.. RootsToSearch(includeInactive).SelectMany(root => root.GetAllInChildren<T>(includeInactive))];

    internal static void LoadRequested()
    {
        if (state.Value.Requested is { } name)
            LoadNow(name);
    }

    private static void LoadNow(string name)
    {
        state.Value.Requested = null;
        Log.Guard(() => Replace(name), $"Loading the scene \"{name}\"");
    }

    private static void Replace(string name)
    {
        var template = Source(name) ?? throw new InvalidOperationException("There is no such scene.");
        Unload();
        state.Value.Name = name;
        Populate(template);
        state.Value.Loaded?.Invoke(name);
    }

    private static void Unload()
    {
        foreach (var root in Roots.ToArray())
            ReleaseSurvivors(root);
        // Twice, since the last callbacks may spawn effects, which must not show up in the next scene.
        for (var pass = 0; pass < 2; pass++)
        {
            SceneObject.DestroyTogether([.. Roots.Where(root => !root.OutlivesScenes)]);
            World.Current.DestroyDoomed();
        }
    }

    private static void ReleaseSurvivors(SceneObject sceneObject)
    {
        if (sceneObject.OutlivesScenes)
        {
            sceneObject.SetParent(null);
            return;
        }
        foreach (var child in sceneObject.Children.ToArray())
            ReleaseSurvivors(child);
    }

    /// <summary>Every root is active before the first is created, so that they can find each other.</summary>
    private static void Populate(SceneObject template)
    {
        var affected = new List<Component>();
        foreach (var root in Cloner.CloneChildren(template))
            root.SpreadActive(affected);
        foreach (var component in affected)
            component.CatchUp();
    }

    private static IEnumerable<SceneObject> RootsToSearch(bool includeInactive) =>
        Roots.Where(root => includeInactive || root.IsActive);

    private static IEnumerable<SceneObject> ActiveObjects() =>
        RootsToSearch(false).SelectMany(root => root.SelfAndDescendants(includeInactive: false));

    private sealed class State
    {
        public string Name = "";
        public string? Requested;
        public Action<string>? Loaded;
        public Func<string, SceneObject?> Source = SceneFiles.Find;
    }
}
