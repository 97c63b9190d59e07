using System.Reflection;
using Xunit.Abstractions;

[assembly: TestCollectionOrderer("Undermaw.Tests.LengthyFirst", "Game.Tests")]

namespace Undermaw.Tests;

/// <summary>Starts the classes marked <see cref="LengthyAttribute"/> first, the longest first, and then the rest by name.</summary>
public sealed class LengthyFirst : ITestCollectionOrderer
{
    // Each class is a collection of its own, named after it.
    private const string NamePrefix = "Test collection for ";

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        testCollections.OrderByDescending(SecondsOf).ThenBy(collection => collection.DisplayName);

    private static int SecondsOf(ITestCollection collection) =>
        collection.DisplayName.StartsWith(NamePrefix, StringComparison.Ordinal)
        && typeof(LengthyFirst).Assembly.GetType(collection.DisplayName[NamePrefix.Length..]) is { } type
        && type.GetCustomAttribute<LengthyAttribute>() is { } lengthy
            ? lengthy.Seconds
            : 0;
}
