namespace Undermaw.Engine;

/// <summary>The letters of one line, up to but not including <paramref name="End"/>, and their width in font pixels.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);
