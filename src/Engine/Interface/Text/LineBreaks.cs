using System.Text;

namespace Undermaw.Engine;

/// <summary>Where a line may end: after spaces and hyphens, and between Chinese or Japanese characters.</summary>
internal static class LineBreaks
{
    private const string NeverFirst =
        ".,:;!?%)]…、。，．：；！？％）」』】》〉”’・ー～々ぁぃぅぇぉっゃゅょァィゥェォッャュョ";
    private const string NeverLast = "([+-（「『【《〈“‘";

    public static bool IsAllowed(Letter before, Letter after)
    {
        if (after.IsSpace || IsOneOf(NeverFirst, after.Character))
            return false;
        if (before.IsSpace || (before.Character.Value == '-' && Rune.IsLetter(after.Character)))
            return true;
        return !IsOneOf(NeverLast, before.Character) && (IsUnspaced(before.Character) || IsUnspaced(after.Character));
    }

    /// <summary>A digit, or what a number is written with between and before its digits: "-1,5", "+20", "45 250".</summary>
    public static bool IsPartOfNumber(Rune character) =>
        Rune.IsDigit(character) || character.Value is '+' or '-' or '\u2212' or '.' or ',' or '\u00a0' or '\u202f';

    /// <summary>A mark that closes what stands before it, and so never begins a line.</summary>
    public static bool IsClosing(Rune character) => IsOneOf(NeverFirst, character);

    // Korean is not among these: it has spaces, and reads better with its words kept whole.
    public static bool IsUnspaced(Rune character) =>
        character.Value is (>= 0x2e80 and <= 0x30ff) or (>= 0x3400 and <= 0x9fff) or (>= 0xff00 and <= 0xffef);

    /// <summary>A character that stands for a whole syllable, and looks stranded alone on a last line.</summary>
    public static bool IsSyllable(Rune character) => IsUnspaced(character) || IsHangul(character);

    private static bool IsHangul(Rune character) =>
        character.Value is (>= 0x1100 and <= 0x11ff) or (>= 0x3130 and <= 0x318f) or (>= 0xac00 and <= 0xd7a3);

    private static bool IsOneOf(string set, Rune character) => character.IsBmp && set.Contains((char)character.Value);
}
