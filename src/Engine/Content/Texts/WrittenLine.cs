namespace Undermaw.Engine;

/// <summary>A line of a text file: its text, or what is wrong with it.</summary>
internal readonly record struct WrittenLine(TextEntry? Entry, string? Fault = null, int Number = 0);
