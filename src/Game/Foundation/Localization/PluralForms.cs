using System.Globalization;
using System.Text;

namespace Undermaw;

/// <summary>
/// A counted word written as its forms in braces, right after the number's placeholder: <c>:count: {kill|kills}</c>, or
/// <c>:count: {монета|монеты|монет}</c>. Filling in the number picks the form that the number takes in the language.
/// </summary>
public static class PluralForms
{
    public const char Separator = '|';

    /// <summary>How many forms a counted word has: one where words do not change, three in Russian.</summary>
    public static int CountIn(string language) =>
        language switch
        {
            Languages.Japanese or Languages.Korean or Languages.SimplifiedChinese or Languages.TraditionalChinese => 1,
            Languages.Russian => 3,
            _ => 2,
        };

    /// <summary>
    /// Which form a number takes, from 0. Russian: one (1, 21), few (2 to 4, 22) and many (5 to 20, 25); a fraction reads
    /// as few ("1,5 секунды"). Portuguese counts 0 and 1 alike; the other languages set 1 apart. Words are the last form.
    /// The number is read with the language's own decimal mark, so that "1,000" and "1 001" count as a thousand and one.
    /// </summary>
    public static int FormOf(string number, string language)
    {
        var last = CountIn(language) - 1;
        if (!TryRead(number, Figures.DecimalMarkIn(language), out var whole, out var isWhole))
            return last;
        var form = language switch
        {
            Languages.Russian when !isWhole => 1,
            Languages.Russian when whole % 10 == 1 && whole % 100 != 11 => 0,
            Languages.Russian when whole % 10 is >= 2 and <= 4 && whole % 100 is < 12 or > 14 => 1,
            Languages.Russian => 2,
            Languages.Portuguese => whole <= 1 ? 0 : last,
            _ => whole == 1 && isWhole ? 0 : last,
        };
        return Math.Min(form, last);
    }

    /// <summary>Puts a value in place of each of a text's placeholders, and picks the form of a word counted by it.</summary>
    public static string Fill(string text, string placeholder, string value, string language)
    {
        if (placeholder.Length == 0)
            return text;
        if (!text.Contains(Separator))
            return text.Replace(placeholder, value, StringComparison.Ordinal);
        var filled = new StringBuilder(text.Length + value.Length);
        var at = 0;
        while (text.IndexOf(placeholder, at, StringComparison.Ordinal) is var found and >= 0)
        {
            filled.Append(text, at, found - at).Append(value);
            at = found + placeholder.Length;
            if (GroupAfter(text, at) is not var (open, close))
                continue;
            var forms = text[(open + 1)..close].Split(Separator);
            filled.Append(text, at, open - at).Append(forms[Math.Min(FormOf(value, language), forms.Length - 1)]);
            at = close + 1;
        }
        return filled.Append(text, at, text.Length - at).ToString();
    }

    /// <summary>
    /// Where the braces of a counted word begin and end, when they follow <paramref name="at"/> with nothing but spaces
    /// and colour tags between; null when they do not.
    /// </summary>
    public static (int Open, int Close)? GroupAfter(string text, int at)
    {
        while (at < text.Length)
        {
            if (char.IsWhiteSpace(text[at]))
                at++;
            else if (IsTagAt(text, at) && text.IndexOf('>', at) is var end and > 0)
                at = end + 1;
            else
                break;
        }
        if (at >= text.Length || text[at] != '{')
            return null;
        var close = text.IndexOf('}', at);
        return
            close > 0
            && text.AsSpan(at + 1, close - at - 1) is var inside
            && inside.Contains(Separator)
            && !inside.Contains('{')
            ? (at, close)
            : null;
    }

    private static bool IsTagAt(string text, int at) =>
        text[at] == '<' && at + 1 < text.Length && (char.IsAsciiLetter(text[at + 1]) || text[at + 1] == '/');

    /// <summary>
    /// The whole part of a number as the game writes it: "21", "+3", "1.5" or "1,5" by the decimal mark, "1,000", "1.000"
    /// or "1 000" with a thousands mark between digits (a comma, a point or any space); false for anything else.
    /// </summary>
    private static bool TryRead(string number, string point, out long whole, out bool isWhole)
    {
        var written = number.Trim().TrimStart('+', '-', '−');
        var plain = new StringBuilder(written.Length);
        for (var at = 0; at < written.Length; at++)
        {
            if (char.IsAsciiDigit(written[at]))
                plain.Append(written[at]);
            else if (written.AsSpan(at).StartsWith(point, StringComparison.Ordinal))
            {
                plain.Append('.');
                at += point.Length - 1;
            }
            else if (!IsThousandsMarkAt(written, at))
            {
                (whole, isWhole) = (0, false);
                return false;
            }
        }
        var read = plain.ToString();
        isWhole = !read.Contains('.') || read.TrimEnd('0').EndsWith('.');
        var isNumber = decimal.TryParse(
            read,
            NumberStyles.AllowDecimalPoint,
            CultureInfo.InvariantCulture,
            out var value
        );
        whole = isNumber ? (long)decimal.Truncate(value) : 0;
        return isNumber;
    }

    private static bool IsThousandsMarkAt(string written, int at) =>
        (written[at] is ',' or '.' or '\'' || char.IsWhiteSpace(written[at]))
        && at > 0
        && at < written.Length - 1
        && char.IsAsciiDigit(written[at - 1])
        && char.IsAsciiDigit(written[at + 1]);
}
