/*
 * Checks the type catalog against reflection, and its lookup by name against probe classes nested
 * here. The first test loads the types of the assemblies that the catalog lists, filters them to
 * concrete closed classes and compares the result for a kind. The second asks for names together
 * with a kind that the class must satisfy.
 */
namespace Undermaw.Engine.Tests.Content;

public sealed class TypeCatalogTests
{
    public interface IProbe;

    public static TheoryData<Type> Kinds =>
        [typeof(AssetLoader), typeof(IValueReader), typeof(Component), typeof(Asset), typeof(IProbe), typeof(object)];

    /// <summary>The catalog reads its classes without loading them, and must find what loading every one would.</summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void FindsEveryKindOfAClassThatLoadingThemAllWould(Type kind)
    {
        var loaded = TypeCatalog
            .All.Select(type => type.Assembly)
            .Distinct()
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => !type.IsAbstract && !type.ContainsGenericParameters && !type.Name.StartsWith('<'))
            .ToList();
        // Both sides are sorted alike so that this compares contents alone; the order of All is
        // checked by the last assertion.
        Assert.Equal(InOrder(loaded), InOrder(TypeCatalog.All));
        Assert.Equal(InOrder(loaded.Where(type => type.IsAssignableTo(kind))), InOrder(TypeCatalog.Implementing(kind)));
        Assert.Equal(TypeCatalog.All.OrderBy(type => type.FullName, StringComparer.Ordinal), TypeCatalog.All);
    }

    /// <summary>
    /// Full names can repeat between assemblies, so the assembly name settles ties.
    /// </summary>
    private static List<Type> InOrder(IEnumerable<Type> types) =>
        [.. types.OrderBy(type => type.FullName, StringComparer.Ordinal).ThenBy(type => type.Assembly.FullName)];

    [Fact]
    public void FindsAClassByItsNameThroughAGenericBaseAndANestedOneByItsOuter()
    {
        Assert.Equal([typeof(ColourProbe)], TypeCatalog.Named("ColourProbe", typeof(IProbe)));
        Assert.Equal([typeof(ColourProbe.Inner)], TypeCatalog.Named("ColourProbe.Inner", typeof(IProbe)));
        Assert.Empty(TypeCatalog.Named("ColourProbe", typeof(Component)));
        Assert.Equal([typeof(ColourProbe.Inner)], TypeCatalog.Named("Inner", typeof(IProbe)));
        // Inner stands directly in ColourProbe, so its name qualified by the outermost class finds
        // nothing.
        Assert.Empty(TypeCatalog.Named("TypeCatalogTests.Inner", typeof(IProbe)));
    }

    public abstract class ProbeBase<T> : IProbe;

    public sealed class ColourProbe : ProbeBase<int>
    {
        public sealed class Inner : ProbeBase<string>;
    }
}
