using System.Collections.Concurrent;
using System.Text;

namespace Undermaw.Engine;

/// <summary>A set of content files, with what has been made from them and can be kept from one game to the next.</summary>
public sealed class ContentLibrary
{
    private const string FolderName = "content";

    private static readonly Lazy<ContentLibrary> InstalledLibrary = new(() => FromInstallation(InstalledFolder));

    private readonly ILookup<string, ContentFile> filesByPath;

    /// <param name="lender">A library whose pictures and assets this one may use as its own, since they are made alike.</param>
    private ContentLibrary(IEnumerable<ContentFile> files, ContentLibrary? lender = null)
    {
        Files = [.. files.OrderBy(file => file.Name, ResourcePaths.Comparer)];
        filesByPath = Files.ToLookup(file => file.Path, ResourcePaths.Comparer);
        Gallery = lender?.Gallery ?? new Gallery(this);
        SharedAssets = lender?.SharedAssets ?? new(ResourcePaths.Comparer);
    }

    /// <summary>The game's own content. Throws when it is missing: a game without it would fail in every other way first.</summary>
    public static ContentLibrary Installed => InstalledLibrary.Value;

    /// <summary>Why the game's own content cannot be read, or null when it is there.</summary>
    public static string? InstalledFault => FaultOfInstallation(InstalledFolder);

    /// <summary>The checkout that the program was built in; null for a published program.</summary>
    public static string? CheckoutFolder { get; } = FindCheckout();

    /// <summary>Beside a published program, or else the checkout's own, so that an edit needs no rebuild.</summary>
    public static string InstalledFolder => Path.Combine(CheckoutFolder ?? AppContext.BaseDirectory, FolderName);

    /// <summary>Every file, in the fixed order in which folders list.</summary>
    public IReadOnlyList<ContentFile> Files { get; }

    /// <summary>Assets that never change once made, for every game in the process, however many run at once.</summary>
    internal ConcurrentDictionary<string, object> SharedAssets { get; }

    internal Gallery Gallery { get; }

    /// <summary>
    /// Definitions resolved without a fault, which every game reading these files would resolve alike. One with a fault
    /// is resolved again by each game, so that each reports it.
    /// </summary>
    internal ConcurrentDictionary<string, Definition> FaultlessDefinitions { get; } = new(ResourcePaths.Comparer);

    public static ContentLibrary FromFolder(string folder)
    {
        var visibleFiles = new EnumerationOptions { RecurseSubdirectories = true };
        var paths = Directory.Exists(folder) ? Directory.EnumerateFiles(folder, "*", visibleFiles) : [];
        return new(
            paths.Select(path => new ContentFile(
                Path.GetRelativePath(folder, path).Replace('\\', '/'),
                () => File.ReadAllBytes(path)
            ))
        );
    }

    /// <summary>A program's content, which must be there.</summary>
    internal static ContentLibrary FromInstallation(string folder) =>
        FaultOfInstallation(folder) is { } fault ? throw new DirectoryNotFoundException(fault) : FromFolder(folder);

    private static string? FaultOfInstallation(string folder) =>
        Directory.Exists(folder)
            ? null
            : $"The game's content is missing: there is no folder '{folder}'. A program run from the checkout that "
                + "built it reads the checkout's own; a copy of it needs the content folder beside it.";

    /// <summary>Content held in memory, such as <c>("Items/Sword.yaml", "type: Item")</c>.</summary>
    public static ContentLibrary FromTexts(params (string Name, string Text)[] files) =>
        new(files.Select(file => new ContentFile(file.Name, () => Encoding.UTF8.GetBytes(file.Text))));

    /// <summary>
    /// A library of these files, with some more laid over them. Where they only add records of their own, it keeps the
    /// pictures and assets already made from this one, which would come out the same.
    /// </summary>
    public ContentLibrary With(params (string Name, string Text)[] files)
    {
        var added = FromTexts(files).Files;
        return new(
            added.UnionBy(Files, file => file.Name, ResourcePaths.Comparer),
            added.All(IsOwnRecord) ? this : null
        );
    }

    private bool IsOwnRecord(ContentFile added) =>
        ResourceCache.LoaderOf(added) is DefinitionLoader && !Gallery.Holds(added) && !filesByPath.Contains(added.Path);

    /// <summary>The files that have this resource path: one, unless they differ only in their extension.</summary>
    public IEnumerable<ContentFile> FilesAt(string path) => filesByPath[path];

    /// <summary>The files that could hold a resource, nearest first, each with the entry that it would be.</summary>
    internal IEnumerable<(ContentFile File, string Entry)> Locate(string path)
    {
        for (var end = path.Length; end > 0; end = path.LastIndexOf('/', end - 1))
        {
            foreach (var file in FilesAt(path[..end]))
                yield return (file, path[end..].TrimStart('/'));
        }
    }

    private static string? FindCheckout()
    {
        if (Directory.Exists(Path.Combine(AppContext.BaseDirectory, FolderName)))
            return null;
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (folder.EnumerateFiles("*.slnx", new EnumerationOptions()).Any())
                return folder.FullName;
        }
        return null;
    }
}
