namespace Undermaw.Engine;

/// <summary>The outcome of a <see cref="ContentCheck"/>.</summary>
/// <param name="UnusedComponents">Components that neither content nor code puts on any object. Not faults.</param>
/// <param name="UnplacedComponents">Unused components marked <see cref="UnplacedAttribute"/>, which say why.</param>
public sealed record CheckReport(
    int FileCount,
    IReadOnlyList<ContentFault> Faults,
    IReadOnlyList<Type> UnusedComponents,
    IReadOnlyList<Type> UnplacedComponents
);
