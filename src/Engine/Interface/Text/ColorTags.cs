namespace Undermaw.Engine;

/// <summary>Reads the colour tags of rich text. Anything that is not a well-formed tag is ordinary text.</summary>
internal static class ColorTags
{
    private const string Opening = "<color=";
    private const string Closing = "</color>";

    // Taken from the art palette, so that they read well on the dark panels.
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["grey"] = Color.Parse("#8496b3"),
        ["gray"] = Color.Parse("#8496b3"),
        ["silver"] = Color.Parse("#bccbdb"),
        ["red"] = Color.Parse("#ea5f55"),
        ["orange"] = Color.Parse("#ffb637"),
        ["yellow"] = Color.Parse("#fbd64b"),
        ["gold"] = Color.Parse("#fbd64b"),
        ["lime"] = Color.Parse("#c8ec6e"),
        ["green"] = Color.Parse("#77bd41"),
        ["teal"] = Color.Parse("#4cc495"),
        ["cyan"] = Color.Parse("#9fe9ee"),
        ["aqua"] = Color.Parse("#9fe9ee"),
        ["lightblue"] = Color.Parse("#9cd7fa"),
        ["blue"] = Color.Parse("#4f9be6"),
        ["purple"] = Color.Parse("#a369d6"),
        ["magenta"] = Color.Parse("#d8498d"),
        ["pink"] = Color.Parse("#f788ad"),
        ["brown"] = Color.Parse("#b37a4b"),
    };

    /// <summary>Applies the tag at the start of <paramref name="text"/> and returns its length; 0 when there is none.</summary>
    public static int Apply(ReadOnlySpan<char> text, Stack<Color> open)
    {
        if (text.StartsWith(Closing, StringComparison.OrdinalIgnoreCase))
        {
            open.TryPop(out _);
            return Closing.Length;
        }
        if (!text.StartsWith(Opening, StringComparison.OrdinalIgnoreCase))
            return 0;

        var end = text.IndexOf('>');
        if (end < 0 || !TryRead(text[Opening.Length..end].Trim('"'), out var color))
            return 0;
        open.Push(color);
        return end + 1;
    }

    private static bool TryRead(ReadOnlySpan<char> value, out Color color) =>
        Color.TryParse(value, out color)
        || Named.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(value, out color);
}
