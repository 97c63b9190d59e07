using System.Globalization;

namespace Undermaw.Engine;

/// <summary>Reads the numbers of a picture's source, where "2>9>4" moves through its values as time goes from 0 to 1.</summary>
internal static class ArtNumber
{
    public static bool StartsOne(string word) =>
        word.Length > 0 && (char.IsAsciiDigit(word[0]) || word[0] is '-' or '.');

    public static float Parse(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : throw new FormatException($"'{text}' is not a number.");

    public static float At(string text, float time)
    {
        var stops = text.Split('>');
        var place = time * (stops.Length - 1);
        var index = Math.Min((int)place, stops.Length - 1);
        return float.Lerp(Parse(stops[index]), Parse(stops[Math.Min(index + 1, stops.Length - 1)]), place - index);
    }
}
