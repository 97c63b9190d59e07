using System.Globalization;

namespace Undermaw;

/// <summary>
/// Numbers as the player's language writes them. The decimal mark ("2.5", "2,5"), the thousands mark, a range between
/// two numbers and a label before its value are texts of the table, so the computer's own culture never decides: every
/// number that the game shows with a fraction is written here.
/// </summary>
public static class Figures
{
    /// <summary>At most one decimal, none for a whole number: 2.5, 3.</summary>
    public const string Tenths = "0.#";

    /// <summary>At most two decimals: 2.78, 2.5, 3.</summary>
    public const string Hundredths = "0.##";

    /// <summary>Always a sign, and at most one decimal: +2.5, +3, +0, -0.5.</summary>
    public const string SignedTenths = "+0.#;-0.#";

    /// <summary>Thousands grouped, no decimals: 45,250.</summary>
    public const string Grouped = "#,0";

    /// <summary>The keys of the texts that give a language's decimal and thousands marks.</summary>
    public const string DecimalMarkKey = "UI_Number_Decimal";
    public const string ThousandsMarkKey = "UI_Number_Thousands";

    private static readonly PerGame<NumberFormatInfo> marks = new(() => NumberFormatInfo.InvariantInfo);

    /// <summary>
    /// A number in a pattern of .NET's number formats ("0.#", "+0.#;-0.#", "#,0"; "G" as a float writes itself), where
    /// '.' and ',' stand for the language's decimal and thousands marks.
    /// </summary>
    public static string Write(float number, string pattern = "G") => number.ToString(pattern, Marks);

    /// <inheritdoc cref="Write(float, string)"/>
    public static string Write(IFormattable number, string pattern) => number.ToString(pattern, Marks);

    /// <summary>"8 ~ 10": a range between two numbers already written.</summary>
    public static string Range(string least, string most) =>
        I.Convert(I.Convert(I._("UI_Number_Range"), ":least:", least), ":most:", most);

    /// <summary>"Damage : 8": a label and the value that it names, as the item popup and the stat sheet write them.</summary>
    public static string Labelled(string label, string value) =>
        I.Convert(I.Convert(I._("UI_Label"), ":label:", label), ":value:", value);

    /// <summary>The decimal mark that a language writes: "." or ",".</summary>
    public static string DecimalMarkIn(string language) =>
        MyLocalization.Instance.GetTextValue(DecimalMarkKey, language) is { Length: > 0 } written ? written : ".";

    /// <summary>The marks of the language in use, made again only when the language writes other marks.</summary>
    private static NumberFormatInfo Marks
    {
        get
        {
            var point = DecimalMarkIn(MyLocalization.Instance.GetCurrentLanguage());
            var group = I._(ThousandsMarkKey) is { Length: > 0 } grouped ? grouped : ",";
            var current = marks.Value;
            if (current.NumberDecimalSeparator == point && current.NumberGroupSeparator == group)
                return current;
            var made = (NumberFormatInfo)NumberFormatInfo.InvariantInfo.Clone();
            made.NumberDecimalSeparator = point;
            made.NumberGroupSeparator = group;
            return marks.Value = NumberFormatInfo.ReadOnly(made);
        }
    }
}
