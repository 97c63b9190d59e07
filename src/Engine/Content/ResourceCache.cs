using System.Diagnostics.CodeAnalysis;

namespace Undermaw.Engine;

/// <summary>What one game has loaded, and the way from a resource path to the file and loader that make it.</summary>
internal sealed class ResourceCache(ContentLibrary library)
{
    private static readonly AssetLoader[] Loaders = TypeCatalog.CreateAll<AssetLoader>();
    private static readonly TextLoader TextFiles = new();
    private static readonly DefinitionLoader DefinitionFiles = new();

    private readonly Dictionary<string, (object Asset, AssetLoader Loader)?> loaded = new(ResourcePaths.Comparer);
    private readonly HashSet<string> loading = new(ResourcePaths.Comparer);

    public ContentLibrary Library => library;

    public DefinitionResolver Definitions => field ??= new DefinitionResolver(this);

    /// <summary>The key under which each template component was written, for references by label.</summary>
    public Dictionary<Component, string> ComponentKeys { get; } = [];

    /// <summary>Everything bound so far; kept only while content is being checked.</summary>
    public List<ContentSite>? Sites { get; set; }

    public static AssetLoader LoaderOf(ContentFile file) =>
        Array.Find(Loaders, loader => loader.Handles(file)) ?? (file.IsYaml ? DefinitionFiles : TextFiles);

    public object? Find(string path, Type type)
    {
        if (!loaded.TryGetValue(path, out var resource))
            resource = LoadAnew(path);
        return resource is var (asset, loader) ? loader.Convert(asset, type) : null;
    }

    public object Load(string path, Type type) =>
        Find(path, type) ?? throw new ContentException(ExplainMissing(path, type));

    public IEnumerable<string> List(string folder) =>
        library
            .Files.Where(file =>
                ResourcePaths.IsAtOrBelow(file.Path, folder) || ResourcePaths.IsBelow(folder, file.Path)
            )
            .SelectMany(file => LoaderOf(file).Entries(file).Select(entry => ResourcePaths.Join(file.Path, entry)))
            .Where(path => ResourcePaths.IsAtOrBelow(path, folder))
            .Distinct(ResourcePaths.Comparer);

    /// <summary>
    /// Makes a file's shared assets for every game, in a game of the calling flow's own, so that no running game is
    /// touched. An asset whose making meets a fault is left for a game to make, and to report.
    /// </summary>
    public static void MakeAhead(ContentLibrary library, ContentFile file)
    {
        if (LoaderOf(file) is { IsShared: true, IsMadeAhead: true } loader)
            MakeAhead(library, file, loader, () => loader.Entries(file));
    }

    /// <summary>
    /// As <see cref="MakeAhead(ContentLibrary, ContentFile)"/>, for the shared asset at a resource path whatever its
    /// loader, or for all of a file's when the path is the file's.
    /// </summary>
    public static void MakeAhead(ContentLibrary library, string path)
    {
        foreach (var (file, entry) in library.Locate(path))
        {
            if (LoaderOf(file) is not { IsShared: true } loader)
                continue;
            MakeAhead(library, file, loader, () => entry.Length == 0 ? loader.Entries(file) : [entry]);
            return;
        }
    }

    private static void MakeAhead(
        ContentLibrary library,
        ContentFile file,
        AssetLoader loader,
        Func<IEnumerable<string>> entries
    )
    {
        GameInstance.Begin();
        Resources.Use(library);
        foreach (var entry in entries())
        {
            var path = ResourcePaths.Join(file.Path, entry);
            if (library.SharedAssets.ContainsKey(path))
                continue;
            object? asset = null;
            if (ContentFaults.Collect(() => asset = loader.Load(file, entry)) is [] && asset is not null)
                library.SharedAssets.TryAdd(path, Named(asset, path));
        }
    }

    /// <summary>Makes a half-built resource findable, so that resources can refer to each other in a ring.</summary>
    public void Publish(string path, object asset, AssetLoader loader) => loaded[path] = (asset, loader);

    public string ExplainMissing(string path, Type type) =>
        Find(path, typeof(object)) is not null ? $"the resource '{path}' is no {type.Name} and has none"
        : Definitions.Find(path) is { IsAbstract: true } ? $"'{path}' is abstract: it can only be a base"
        : $"there is no resource '{path}'";

    private (object, AssetLoader)? LoadAnew(string path)
    {
        if (!loading.Add(path))
            throw new ContentException($"'{path}' is made from itself");
        try
        {
            foreach (var (file, entry) in library.Locate(path))
            {
                var loader = LoaderOf(file);
                if (Make(loader, file, entry) is { } asset)
                    return loaded[path] = (asset, loader);
            }
            return loaded[path] = null;
        }
        finally
        {
            loading.Remove(path);
        }
    }

    private object? Make(AssetLoader loader, ContentFile file, string entry)
    {
        var path = ResourcePaths.Join(file.Path, entry);
        if (library.SharedAssets.TryGetValue(path, out var shared))
            return shared;

        var asset = Named(loader.Load(file, entry), path);
        // Two games may have made the same asset at once: both keep the first, so that it stays one object.
        return asset is not null && loader.IsShared ? library.SharedAssets.GetOrAdd(path, asset) : asset;
    }

    [return: NotNullIfNotNull(nameof(asset))]
    private static object? Named(object? asset, string path)
    {
        if (asset is Asset { ResourcePath: "" } unnamed)
            unnamed.ResourcePath = path;
        return asset;
    }
}
