namespace Undermaw;

/// <summary>The current language, with its texts, font and pictures.</summary>
public sealed class MyLocalization
{
    public const string LanguageKey = "Language";

    private const string FontFolder = "Fonts/";
    private const string SpriteFolder = "Art/Localization/";

    private static readonly PerGame<MyLocalization> instance = new(() => new MyLocalization());

    /// <summary>Raised after every change of language.</summary>
    public Action? onCountryChange;

    private readonly Dictionary<string, Dictionary<string, string>> textValues = Languages.All.ToDictionary(
        code => code,
        _ => new Dictionary<string, string>()
    );
    private string currentLanguage = Languages.English;

    private MyLocalization()
    {
        var chosen = Preferences.GetText(LanguageKey);
        // Not written to disk yet: the choice made from the system's language is made alike next time.
        UseLanguage(chosen.Length > 0 ? chosen : Languages.FromTag(Application.SystemLanguage));
        LoadTexts();
    }

    public static MyLocalization Instance => instance.Value;

    /// <summary>Does nothing itself: reaching the instance loads the table, which is best done at start-up.</summary>
    public void Initialize() { }

    public string GetTextValue(string? key) => GetTextValue(key, currentLanguage);

    /// <summary>The text of a key in a given language; empty when there is none, or no such language.</summary>
    public string GetTextValue(string? key, string language) =>
        key is not null && textValues.TryGetValue(language, out var texts)
            ? texts.GetValueOrDefault(key.Trim(), "")
            : "";

    public string GetCurrentLanguage() => currentLanguage;

    /// <summary>An unknown code gives English.</summary>
    public void ChangeLanguage(string country)
    {
        UseLanguage(country);
        Preferences.Flush();
    }

    private void UseLanguage(string country)
    {
        currentLanguage = textValues.ContainsKey(country) ? country : Languages.English;
        Preferences.Set(LanguageKey, currentLanguage);
        if ((GetFont() ?? Resources.Find<Font>(FontFolder + Languages.English)) is { } font)
            Font.Default = font;
        onCountryChange?.Invoke();
    }

    /// <summary>Null for a language without a font of its own.</summary>
    public Font? GetFont() => Resources.Find<Font>(FontFolder + currentLanguage);

    public Sprite? GetSprite(string key) =>
        Resources.Find<Sprite>(SpritePath(key, currentLanguage))
        ?? Resources.Find<Sprite>(SpritePath(key, Languages.English));

    /// <summary>Where the picture of a key in a language is.</summary>
    public static string SpritePath(string key, string language) => $"{SpriteFolder}{key}.{language}";

    private void LoadTexts()
    {
        if (Resources.Find<TextTable>(TextTable.Path) is not { } table)
        {
            Log.Error("The text table is missing.");
            return;
        }
        foreach (var language in table.Languages)
        {
            if (!textValues.TryGetValue(language, out var texts))
                continue;
            foreach (var (key, text) in table.TextsIn(language))
                texts[key] = text;
        }
    }
}
