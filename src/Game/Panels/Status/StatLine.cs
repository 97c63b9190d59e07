namespace Undermaw;

/// <summary>A stat in the player's language.</summary>
/// <param name="Effect">What the value comes to in play; empty where the value says it all.</param>
public readonly record struct StatLine(string Name, string Value, string Description, string Effect = "");
