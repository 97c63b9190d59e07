namespace Undermaw.Tests;

/// <summary>A change of language in the options reaches every text on screen at once, in town and below.</summary>
public sealed class LanguageSwitchTests
{
    public static TheoryData<string, string> Places =>
        new()
        {
            { "town", Languages.German },
            { "town Escape", Languages.Spanish },
            { "floor", Languages.German },
            { "floor Inventory", Languages.Spanish },
            { "floor CharacterStatus", Languages.German },
            { "town", Languages.Japanese },
            { "floor CharacterStatus", Languages.Korean },
            { "town", Languages.SimplifiedChinese },
            { "floor Inventory", Languages.TraditionalChinese },
        };

    [Theory]
    [MemberData(nameof(Places))]
    /// <param name="place">Where, and the key of the panel open there, if any.</param>
    public void NoTextOnScreenStaysInTheOldLanguage(string place, string language)
    {
        var (start, panel) = place.Split(' ') switch
        {
            [var where, var key] => (where, key),
            [var where] => (where, null),
            _ => throw new ArgumentException(place),
        };
        using var game = start == "town" ? TestGame.InTown() : TestGame.OnFloor(1);
        if (panel is not null)
            game.Do($"press {panel}");
        game.Wait(0.5f);
        var before = Shown();
        Assert.NotEmpty(before);

        var picker = Scene.Find<Main_Option_Language>(includeInactive: true);
        Assert.NotNull(picker);
        while (MyLocalization.Instance.GetCurrentLanguage() != language)
            picker.ChangeNext();
        game.Step();

        var stale = Leftovers(language);
        var after = Shown();
        var left = string.Join(" | ", after.Where(stale.Contains));
        Assert.True(left.Length == 0, $"still in the old language: {left}");
        Assert.NotEqual(before, after);
    }

    /// <summary>The words of every drawn label, as it stands now.</summary>
    private static List<string> Shown() =>
        [.. Scene.FindAll<Text>().Select(label => label.text.Trim()).Where(words => words.Length > 0).Order()];

    /// <summary>English texts that the language writes otherwise, and that no text of that language reads as.</summary>
    private static HashSet<string> Leftovers(string language)
    {
        var table = Resources.Load<TextTable>(TextTable.Path);
        var english = table.TextsIn(Languages.English).ToDictionary(pair => pair.Key, pair => pair.Value.Trim());
        var translated = table.TextsIn(language).ToDictionary(pair => pair.Key, pair => pair.Value.Trim());
        var stale = english.Where(pair => translated[pair.Key] != pair.Value).Select(pair => pair.Value).ToHashSet();
        stale.ExceptWith(translated.Values);
        return stale;
    }
}
