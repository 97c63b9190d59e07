using System.Xml;

namespace Undermaw.Engine;

/// <summary>
/// Reads a file of <c>Key: text</c> lines. The YAML parser is not used: all nine languages load at start-up, and it
/// would refuse the colons of placeholders and cut a colour tag short at its '#'.
/// </summary>
internal static class TextFileReader
{
    /// <summary>
    /// The texts of a file and the faults of its lines, in the order of the lines, with nothing reported yet: the files are
    /// read side by side, and what they hold is told on one thread, in the order of the files.
    /// </summary>
    public static List<WrittenLine> Read(ContentFile file)
    {
        List<WrittenLine> lines = [];
        foreach (var (index, line) in file.ReadText().Split('\n').Index())
        {
            if (line.AsSpan().Trim() is [] or ['#', ..])
                continue;

            var colon = line.IndexOf(':');
            if (colon <= 0 || char.IsWhiteSpace(line[0]))
                lines.Add(new(null, @"expected 'Key: text' on one line (write \n for a line break)", index + 1));
            else if (HasControlCharacter(line))
                lines.Add(new(null, "the line holds a control character", index + 1));
            else
                lines.Add(new(new TextEntry(Unquote(line[..colon]), Unquote(line[(colon + 1)..]), file, index + 1)));
        }
        return lines;
    }

    private static bool HasControlCharacter(string line)
    {
        foreach (var character in line)
        {
            if (!XmlConvert.IsXmlChar(character) && !char.IsSurrogate(character))
                return true;
        }
        return false;
    }

    private static string Unquote(string written)
    {
        var text = written.Trim() switch
        {
            ['"', .. var inner, '"'] => inner.Replace("\\\"", "\""),
            ['\'', .. var inner, '\''] => inner.Replace("''", "'"),
            var plain => plain,
        };
        return text.Replace(@"\n", "\n");
    }
}
