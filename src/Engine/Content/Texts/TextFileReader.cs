using System.Xml;

namespace Undermaw.Engine;

/// <summary>
/// Reads a file of <c>Key: text</c> lines. The YAML parser is not used: all nine languages load at start-up, and it
/// would refuse the colons of placeholders and cut a colour tag short at its '#'.
/// </summary>
internal static class TextFileReader
{
    public static IEnumerable<TextEntry> Read(ContentFile file)
    {
        foreach (var (index, line) in file.ReadText().Split('\n').Index())
        {
            if (line.AsSpan().Trim() is [] or ['#', ..])
                continue;

            var colon = line.IndexOf(':');
            if (colon <= 0 || char.IsWhiteSpace(line[0]))
                file.Fault(@"expected 'Key: text' on one line (write \n for a line break)", index + 1);
            else if (line.Any(character => !XmlConvert.IsXmlChar(character) && !char.IsSurrogate(character)))
                file.Fault("the line holds a control character", index + 1);
            else
                yield return new TextEntry(Unquote(line[..colon]), Unquote(line[(colon + 1)..]), file, index + 1);
        }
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
