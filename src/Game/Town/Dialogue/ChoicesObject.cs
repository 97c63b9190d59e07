namespace Undermaw;

/// <summary>An answer that ends a talk: its text, already localized, and what it does.</summary>
public sealed record ChoicesObject(string name, Action? action);
