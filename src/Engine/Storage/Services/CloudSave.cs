namespace Undermaw.Engine;

/// <summary>What is known of a save's cloud copy without downloading it.</summary>
public sealed record CloudSave(string Name, TimeSpan PlayedTime = default, string Description = "");
