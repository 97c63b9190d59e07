namespace Undermaw.Engine;

/// <summary>Content by resource path: a file's path under content/ without its extension, in any case. Loads on demand.</summary>
public static class Resources
{
    private static readonly PerGame<ResourceCache> Cache = new(() => new ResourceCache(ContentLibrary.Installed));

    public static ContentLibrary Library => Current.Library;

    internal static ResourceCache Current => Cache.Value;

    /// <summary>Serves other content until the next game starts.</summary>
    public static void Use(ContentLibrary library) => Cache.Value = new ResourceCache(library);

    /// <summary>Lays files held in memory over the content until the next game starts, forgetting what was loaded.</summary>
    public static void Add(params (string Name, string Text)[] files) => Use(Library.With(files));

    /// <summary>An asset, a record, a template, or a template by one of its root's components.</summary>
    /// <exception cref="ContentException">There is no such resource of this type.</exception>
    public static T Load<T>(string path)
        where T : class => (T)Current.Load(path, typeof(T));

    /// <summary>As <see cref="Load{T}"/>, but null when there is no such resource of this type.</summary>
    public static T? Find<T>(string path)
        where T : class => (T?)Find(path, typeof(T));

    public static object? Find(string path, Type type) => Current.Find(path, type);

    /// <summary>Everything of this type in a folder or family and below it, by file name and then as written.</summary>
    public static T[] LoadAll<T>(string folder)
        where T : class => [.. List(folder).Select(Find<T>).OfType<T>()];

    /// <summary>The resource paths in a folder or family and below it, in the order of <see cref="LoadAll{T}"/>.</summary>
    public static IEnumerable<string> List(string folder) => Current.List(folder);

    /// <summary>The path of every template that can be spawned, scenes included, without loading any.</summary>
    public static IEnumerable<string> Templates() =>
        List("").Where(path => Current.Definitions.Find(path) is { IsAbstract: false, ClassKey: null });

    /// <summary>The text of a plain file, such as a room's XML.</summary>
    public static string LoadText(string path) => Load<string>(path);

    public static bool Exists(string path) => Find<object>(path) is not null;

    /// <summary>The file at a resource path, unloaded; null when there is none.</summary>
    public static ContentFile? FindFile(string path) => Library.FilesAt(path).FirstOrDefault();

    /// <summary>The files in a folder and below it, unloaded.</summary>
    public static IEnumerable<ContentFile> Files(string folder) => Library.Files.Where(file => file.IsIn(folder));

    /// <summary>Loads a folder now, parsing on every core, so that its first use does not cost a frame.</summary>
    public static void Preload(string folder)
    {
        Parallel.ForEach(Files(folder).Where(file => file.IsYaml), file => file.Parse());
        LoadAll<object>(folder);
    }
}
