using System.Text;

namespace Undermaw.Engine;

/// <summary>One shown character of a text. Without a tint of its own it has the text's colour.</summary>
internal readonly record struct Letter(Rune Character, Glyph Glyph, Color? Tint)
{
    public bool IsSpace => Character.Value is ' ' or '\t' or '\r' or '\u200b' or '\u3000';
    public bool IsLineFeed => Character.Value == '\n';
}
