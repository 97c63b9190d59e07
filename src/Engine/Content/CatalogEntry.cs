using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Undermaw.Engine;

/// <summary>A type as its assembly's metadata declares it, loaded only once it is wanted.</summary>
internal sealed class CatalogEntry
{
    private readonly Module module;
    private readonly int token;
    private Type? type;

    private CatalogEntry(Module module, int token, string fullName, string name)
    {
        this.module = module;
        this.token = token;
        FullName = fullName;
        Name = name;
    }

    public Assembly Assembly => module.Assembly;

    /// <summary>As <see cref="System.Type.FullName"/> gives it: nested types after a '+'.</summary>
    public string FullName { get; }

    public string Name { get; }

    public string? DeclaringName { get; private init; }

    /// <summary>Neither abstract, nor an interface, nor generic, nor made by the compiler.</summary>
    public bool CanBeMade { get; private init; }

    /// <summary>The full names of the base class and the interfaces that the type itself declares.</summary>
    public string[] Parents { get; private init; } = [];

    public Type Type => type ??= module.ResolveType(token);

    /// <summary>The types of an assembly, from its metadata where the runtime has it, or else by loading them.</summary>
    public static IEnumerable<CatalogEntry> Read(Assembly assembly)
    {
        var metadata = MetadataOf(assembly);
        return metadata is null ? Loaded(assembly) : Declared(assembly.ManifestModule, metadata);
    }

    private static unsafe MetadataReader? MetadataOf(Assembly assembly) =>
        assembly.TryGetRawMetadata(out var blob, out var length) ? new MetadataReader(blob, length) : null;

    private static IEnumerable<CatalogEntry> Declared(Module module, MetadataReader metadata)
    {
        foreach (var handle in metadata.TypeDefinitions)
        {
            var definition = metadata.GetTypeDefinition(handle);
            var name = metadata.GetString(definition.Name);
            var declaring = definition.GetDeclaringType();
            EntityHandle[] parents =
            [
                definition.BaseType,
                .. definition
                    .GetInterfaceImplementations()
                    .Select(implementation => metadata.GetInterfaceImplementation(implementation).Interface),
            ];
            yield return new CatalogEntry(module, MetadataTokens.GetToken(handle), NameOf(metadata, handle)!, name)
            {
                DeclaringName = declaring.IsNil ? null : metadata.GetString(metadata.GetTypeDefinition(declaring).Name),
                CanBeMade =
                    (definition.Attributes & TypeAttributes.Abstract) == 0
                    && definition.GetGenericParameters().Count == 0
                    && !name.StartsWith('<'),
                Parents = [.. parents.Select(parent => NameOf(metadata, parent)).OfType<string>()],
            };
        }
    }

    /// <summary>For an assembly that has no metadata of its own to read, such as one made at run time.</summary>
    private static IEnumerable<CatalogEntry> Loaded(Assembly assembly) =>
        assembly
            .GetTypes()
            .Select(loaded => new CatalogEntry(
                loaded.Module,
                loaded.MetadataToken,
                loaded.FullName ?? loaded.Name,
                loaded.Name
            )
            {
                DeclaringName = loaded.DeclaringType?.Name,
                CanBeMade = !loaded.IsAbstract && !loaded.ContainsGenericParameters && !loaded.Name.StartsWith('<'),
                Parents =
                [
                    .. ((Type?[])[loaded.BaseType, .. loaded.GetInterfaces()])
                        .OfType<Type>()
                        .Select(parent => (parent.IsGenericType ? parent.GetGenericTypeDefinition() : parent).FullName)
                        .OfType<string>(),
                ],
                type = loaded,
            });

    /// <summary>The full name of a type that a class names as its base or interface; null for one it cannot name.</summary>
    private static string? NameOf(MetadataReader metadata, EntityHandle handle)
    {
        switch (handle.Kind)
        {
            case HandleKind.TypeDefinition when !handle.IsNil:
                var definition = metadata.GetTypeDefinition((TypeDefinitionHandle)handle);
                var declaring = definition.GetDeclaringType();
                return declaring.IsNil
                    ? Join(metadata.GetString(definition.Namespace), metadata.GetString(definition.Name))
                    : $"{NameOf(metadata, declaring)}+{metadata.GetString(definition.Name)}";
            case HandleKind.TypeReference:
                var reference = metadata.GetTypeReference((TypeReferenceHandle)handle);
                return reference.ResolutionScope.Kind == HandleKind.TypeReference
                    ? $"{NameOf(metadata, (TypeReferenceHandle)reference.ResolutionScope)}+{metadata.GetString(reference.Name)}"
                    : Join(metadata.GetString(reference.Namespace), metadata.GetString(reference.Name));
            case HandleKind.TypeSpecification:
                // A generic class made specific, such as a base of Reader<Colour>: its ancestors are the generic class's.
                var signature = metadata.GetBlobReader(
                    metadata.GetTypeSpecification((TypeSpecificationHandle)handle).Signature
                );
                if (signature.ReadSignatureTypeCode() != SignatureTypeCode.GenericTypeInstance)
                    return null;
                signature.ReadSignatureTypeCode();
                return NameOf(metadata, signature.ReadTypeHandle());
            default:
                return null;
        }
    }

    private static string Join(string space, string name) => space.Length == 0 ? name : $"{space}.{name}";
}
