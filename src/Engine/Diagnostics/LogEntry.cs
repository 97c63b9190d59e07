using System.Globalization;
using System.Text;

namespace Undermaw.Engine;

/// <summary>One line of the log.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    // A line of an exception's text that follows its first begins so, and so never passes for an entry of its own.
    private const string Continuation = "\n    ";

    /// <summary>
    /// The entry as one line of text. A message may hold what the player named, such as a file name, so its control
    /// characters are written as escapes: no line break can forge an entry, nor an escape byte reach the terminal.
    /// Only an exception's text goes on over more lines, each of them indented.
    /// </summary>
    public override string ToString() =>
        Exception is null
            ? $"{Level}: {Escaped(Message)}"
            : $"{Level}: {Escaped(Message)}: {string.Join(Continuation, Exception.ToString().ReplaceLineEndings("\n").Split('\n').Select(Escaped))}";

    /// <summary>A text with each control character, line and paragraph separators too, written as an escape.</summary>
    public static string Escaped(string text)
    {
        if (!text.Any(IsControl))
            return text;
        var escaped = new StringBuilder(text.Length + 8);
        foreach (var character in text)
        {
            escaped.Append(
                character switch
                {
                    '\n' => "\\n",
                    '\r' => "\\r",
                    '\t' => "\\t",
                    _ when IsControl(character) => $"\\u{(int)character:X4}",
                    _ => character.ToString(),
                }
            );
        }
        return escaped.ToString();
    }

    private static bool IsControl(char character) =>
        char.IsControl(character)
        || char.GetUnicodeCategory(character) is UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;
}
