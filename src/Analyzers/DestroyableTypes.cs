/*
 * Answers whether a value of a given static type may hold a SceneEntity. In looks the engine's
 * type up and the constructor scans two assemblies once, so Includes later needs only a walk up
 * the base types and a set lookup. Nothing changes after construction.
 */
using Microsoft.CodeAnalysis;

namespace Undermaw.Analyzers;

/// <summary>The types through which a scene object or a component can be held.</summary>
internal sealed class DestroyableTypes
{
    private readonly INamedTypeSymbol entity;
    private readonly HashSet<ISymbol> interfaces = new(SymbolEqualityComparer.Default);

    private DestroyableTypes(Compilation compilation, INamedTypeSymbol entity)
    {
        this.entity = entity;
        IAssemblySymbol[] ours = [compilation.Assembly, entity.ContainingAssembly];
        // The query runs at once and calls IsEntity, so entity must be set before it. The last
        // filter drops foreign interfaces: an entity that implements IDisposable does not make
        // every IDisposable suspect.
        interfaces.UnionWith(
            ours.SelectMany(assembly => TypesIn(assembly.GlobalNamespace))
                .Where(IsEntity)
                .SelectMany(type => type.AllInterfaces)
                .Where(implemented => ours.Contains(implemented.ContainingAssembly, SymbolEqualityComparer.Default))
        );
    }

    /// <summary>Null when the compilation does not use the engine.</summary>
    public static DestroyableTypes? In(Compilation compilation) =>
        compilation.GetTypeByMetadataName("Undermaw.Engine.SceneEntity") is { } entity
            ? new(compilation, entity)
            : null;

    /// <summary>
    /// A type parameter counts through its constraints, so T : SceneEntity is included and an
    /// unconstrained T is not.
    /// </summary>
    public bool Includes(ITypeSymbol type) =>
        type is ITypeParameterSymbol parameter
            ? parameter.ConstraintTypes.Any(Includes)
            : IsEntity(type) || interfaces.Contains(type);

    private bool IsEntity(ITypeSymbol type) =>
        SymbolEqualityComparer.Default.Equals(type, entity) || type.BaseType is { } baseType && IsEntity(baseType);

    private static IEnumerable<INamedTypeSymbol> TypesIn(INamespaceOrTypeSymbol container) =>
        container.GetTypeMembers().Concat(container.GetMembers().OfType<INamespaceOrTypeSymbol>().SelectMany(TypesIn));
}
