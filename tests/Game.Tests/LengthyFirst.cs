using System.Reflection;
using Xunit.Abstractions;

[assembly: TestCollectionOrderer("Undermaw.Tests.LengthyFirst", "Game.Tests")]

namespace Undermaw.Tests;

/// <summary>Starts the classes marked <see cref="LengthyAttribute"/> first, and the others in the usual order.</summary>
public sealed class LengthyFirst : ITestCollectionOrderer
{
    // Each class is a collection of its own, named after it.
    private const string NamePrefix = "Test collection for ";

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        testCollections
            .OrderBy(collection => IsLengthy(collection) ? 0 : 1)
            .ThenBy(collection => collection.DisplayName);

    private static bool IsLengthy(ITestCollection collection) =>
        collection.DisplayName.StartsWith(NamePrefix, StringComparison.Ordinal)
        && typeof(LengthyFirst).Assembly.GetType(collection.DisplayName[NamePrefix.Length..]) is { } type
        && type.GetCustomAttribute<LengthyAttribute>() is not null;
}
