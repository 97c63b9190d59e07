using System.Reflection;

namespace Undermaw.Engine;

/// <summary>The classes that content can name or be extended by: the engine's, and those of whatever is built on it.</summary>
public static class TypeCatalog
{
    private static readonly Assembly Engine = typeof(TypeCatalog).Assembly;

    /// <summary>Every class and structure, in a fixed order.</summary>
    public static IReadOnlyList<Type> All { get; } =
    [
        .. FindAssemblies()
            .SelectMany(assembly => assembly.GetTypes())
            .Where(CanBeMade)
            .OrderBy(type => type.FullName, StringComparer.Ordinal),
    ];

    private static ILookup<string, Type> ByName { get; } = All.ToLookup(type => type.Name);

    /// <summary>The classes of this name that are a <paramref name="kind"/>. "Outer.Inner" names a nested one.</summary>
    public static IEnumerable<Type> Named(string name, Type kind)
    {
        var dot = name.LastIndexOf('.');
        return ByName[name[(dot + 1)..]]
            .Where(type => type.IsAssignableTo(kind) && (dot < 0 || type.DeclaringType?.Name == name[..dot]));
    }

    public static IEnumerable<Type> Implementing(Type kind) => All.Where(type => type.IsAssignableTo(kind));

    /// <summary>One instance of each class that is a <typeparamref name="T"/>.</summary>
    public static T[] CreateAll<T>() =>
        [.. Implementing(typeof(T)).Select(type => (T)Activator.CreateInstance(type, nonPublic: true)!)];

    private static bool CanBeMade(Type type) =>
        !type.IsAbstract && !type.ContainsGenericParameters && !type.Name.StartsWith('<');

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
