namespace Undermaw;

/// <summary>Writes the coloured lines that status modules show in tooltips.</summary>
public static class StatusLine
{
    public const string WholeFormat = "+0;-#";
    public const string TenthsFormat = Figures.SignedTenths;

    private const string GainColor = "#00ff00ff";
    private const string LossColor = "#ff0000ff";

    /// <summary>"+5 Power".</summary>
    public static string Whole(float number, string labelKey) => Line(number, WholeFormat, "", labelKey);

    /// <summary>"+5% Gold found".</summary>
    public static string WholePercent(float number, string labelKey) => Line(number, WholeFormat, "%", labelKey);

    /// <summary>"+2.5 Defence".</summary>
    public static string Tenths(float number, string labelKey) => Line(number, TenthsFormat, "", labelKey);

    /// <summary>"+2.5% Attack speed".</summary>
    public static string TenthsPercent(float number, string labelKey) => Line(number, TenthsFormat, "%", labelKey);

    /// <summary>A whole line in the colour of a gain.</summary>
    public static string Gain(string textKey) => Colored(GainColor, I._(textKey));

    /// <summary>A text with its placeholder filled in.</summary>
    public static string Filled(string textKey, string placeholder, string number) =>
        I.Convert(I._(textKey), placeholder, number);

    /// <inheritdoc cref="Filled(string, string, string)"/>
    public static string Filled(string textKey, string placeholder, float number) =>
        Filled(textKey, placeholder, Figures.Write(number));

    /// <summary>Colours a text as a gain, or as a loss when the number is below 0.</summary>
    public static string BySign(float number, string text) => Colored(number < 0 ? LossColor : GainColor, text);

    public static string Colored(string color, string text) => $"<color={color}>{text}</color>";

    private static string Line(float number, string format, string unit, string labelKey) =>
        $"{BySign(number, Figures.Write(number, format) + unit)} {I._(labelKey)}";
}
