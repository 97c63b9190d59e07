using System.Reflection;

namespace Undermaw.Engine;

/// <summary>The classes that content can name or be extended by: the engine's, and those of whatever is built on it.</summary>
/// <remarks>
/// Loading every class of the game took most of the wait for the first template, so the catalog is read from the
/// assemblies' metadata, and a class is loaded only once it is asked for by name or as a kind of another.
/// </remarks>
public static class TypeCatalog
{
    private static readonly Assembly Engine = typeof(TypeCatalog).Assembly;

    /// <summary>Every type that the assemblies declare, abstract ones and interfaces included.</summary>
    private static readonly CatalogEntry[] Declared = [.. FindAssemblies().SelectMany(CatalogEntry.Read)];

    private static readonly CatalogEntry[] Entries =
    [
        .. Declared.Where(entry => entry.CanBeMade).OrderBy(entry => entry.FullName, StringComparer.Ordinal),
    ];

    private static readonly ILookup<string, CatalogEntry> ByName = Entries.ToLookup(entry => entry.Name);

    private static readonly ILookup<string, CatalogEntry> ByFullName = Declared.ToLookup(
        entry => entry.FullName,
        StringComparer.Ordinal
    );

    /// <summary>Every class and structure, in a fixed order. It loads all of them.</summary>
    public static IReadOnlyList<Type> All => field ??= [.. Entries.Select(entry => entry.Type)];

    /// <summary>The classes of this name that are a <paramref name="kind"/>. "Outer.Inner" names a nested one.</summary>
    public static IEnumerable<Type> Named(string name, Type kind)
    {
        var dot = name.LastIndexOf('.');
        return ByName[name[(dot + 1)..]]
            .Where(entry => dot < 0 || entry.DeclaringName == name[..dot])
            .Select(entry => entry.Type)
            .Where(type => type.IsAssignableTo(kind));
    }

    public static IEnumerable<Type> Implementing(Type kind)
    {
        // Only a class of the catalog can lead to a kind of the catalog; what else may be a kind of it is told by its
        // ancestors' names, without loading it.
        if (kind.IsGenericType || ByFullName[kind.FullName ?? ""].All(entry => entry.Assembly != kind.Assembly))
            return All.Where(type => type.IsAssignableTo(kind));
        return Entries
            .Where(entry => MayDescendFrom(entry, kind.FullName!, []))
            .Select(entry => entry.Type)
            .Where(type => type.IsAssignableTo(kind));
    }

    /// <summary>One instance of each class that is a <typeparamref name="T"/>.</summary>
    public static T[] CreateAll<T>() =>
        [.. Implementing(typeof(T)).Select(type => (T)Activator.CreateInstance(type, nonPublic: true)!)];

    private static bool MayDescendFrom(CatalogEntry entry, string ancestor, HashSet<string> seen)
    {
        foreach (var parent in entry.Parents)
        {
            if (parent == ancestor)
                return true;
            if (seen.Add(parent) && ByFullName[parent].Any(next => MayDescendFrom(next, ancestor, seen)))
                return true;
        }
        return false;
    }

    // The runtime loads an assembly on first use, which may come after content has named one of its classes, or never.
    private static IEnumerable<Assembly> FindAssemblies()
    {
        var engineName = Engine.GetName().Name!;
        var beside = Directory
            .EnumerateFiles(AppContext.BaseDirectory, $"{engineName.Split('.')[0]}.*.dll")
            .Select(path => Assembly.Load(Path.GetFileNameWithoutExtension(path)));
        return beside
            .Concat(AppDomain.CurrentDomain.GetAssemblies())
            .Where(assembly =>
                assembly == Engine || assembly.GetReferencedAssemblies().Any(name => name.Name == engineName)
            )
            .Distinct();
    }
}
