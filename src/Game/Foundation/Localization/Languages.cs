namespace Undermaw;

/// <summary>The codes of the game's languages.</summary>
public static class Languages
{
    public const string Korean = "korean";
    public const string English = "english";
    public const string Japanese = "japanese";
    public const string SimplifiedChinese = "simplified_chinese";
    public const string TraditionalChinese = "traditional_chinese";
    public const string Russian = "russian";
    public const string Spanish = "spanish";
    public const string Portuguese = "portuguese";
    public const string German = "german";

    /// <summary>In the order in which the options offer them.</summary>
    public static IReadOnlyList<string> All { get; } =
    [Korean, English, Japanese, SimplifiedChinese, TraditionalChinese, Russian, Spanish, Portuguese, German];

    /// <summary>The language for a system's tag, such as "de" or "zh-TW".</summary>
    public static string FromTag(string tag) =>
        tag.Split('-') switch
        {
            ["de", ..] => German,
            ["ja", ..] => Japanese,
            ["ko", ..] => Korean,
            ["pt", ..] => Portuguese,
            ["ru", ..] => Russian,
            ["es", ..] => Spanish,
            ["zh", "CN" or "SG" or "Hans", ..] => SimplifiedChinese,
            ["zh", "TW" or "HK" or "MO" or "Hant", ..] => TraditionalChinese,
            _ => English,
        };
}
