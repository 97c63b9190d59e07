/*
 * Runs the content check over small libraries built in memory and compares the faults it reports
 * with those expected of a translation. Faults supplies the shared setting of English text and
 * fonts, and a test adds its own translated lines and names the languages marked complete. The
 * faults come back as strings, so their wording and their file and line prefix are part of what is
 * tested.
 */
namespace Undermaw.Engine.Tests.Content;

public sealed class TranslationRuleTests : EngineTest
{
    // A pixel font of two letters, and a bundled font of one ideograph.
    private const string Sheet = """
        glyphs a b
        #  #
        #  #
        #  #
        #  #
        #  #
        #  #
        #  #
        #  #
        #  #
        .  .
        .  .
        """;

    private const string Cells = "// one character\n4E00 12 0 0 4 1 F\n";

    /// <summary>
    /// An empty string for complete yields an empty list, so a language may then lack keys without
    /// a fault. The Japanese font adds the bundled ideograph to the letters a and b; the English
    /// one has the two letters alone.
    /// </summary>
    private static List<string> Faults(string complete, params (string, string)[] texts) =>
        [
            .. ContentCheck
                .Run(
                    ContentLibrary.FromTexts([
                        (
                            "Localization/DataFile.yaml",
                            $"english: Text/English\nrussian: Text/Russian\njapanese: Text/Japanese\ncomplete: [{complete}]"
                        ),
                        ("Fonts/Tiny.glyphs", Sheet),
                        ("Fonts/Han.cells", Cells),
                        ("Fonts/english.yaml", "class: Font\nglyphs: Fonts/Tiny"),
                        ("Fonts/japanese.yaml", "class: Font\nglyphs: Fonts/Tiny\nbundled: [Fonts/Han]"),
                        ("Text/English/A.yaml", "Buy: ab :gold: <color=red>b</color> {0}\nAll: ab"),
                        .. texts,
                    ]),
                    []
                )
                .Faults.Select(fault => fault.ToString()),
        ];

    [Theory]
    // Another order is a translator's right; the letters of tags and placeholders are never drawn, so need no glyph.
    [InlineData("Buy: ba {0} <color=red>a</color> :gold:", "")]
    [InlineData("Buy: ba :coin: <color=red>a</color> {0}", "placeholders and tags (")]
    [InlineData("Buy: ba :gold: a {0}", "differ from the English ones (:gold: </color> <color=red> {0})")]
    [InlineData("Buy: ba :gold: :gold: <color=red>a</color> {0}", "differ")]
    [InlineData("Buy: ba :gold: <color=red>a</color> {1}", "differ")]
    public void ATranslationKeepsThePlaceholdersAndTagsOfItsEnglish(string russian, string fault)
    {
        // The text has Buy but not All, so no language is marked complete here; otherwise the
        // missing key would add a fault and the first case could not expect none.
        var faults = Faults("", ("Text/Russian/A.yaml", russian));

        if (fault.Length == 0)
            Assert.Empty(faults);
        else
            Assert.Contains(faults, line => line.StartsWith("Text/Russian/A.yaml:1: Buy:") && line.Contains(fault));
    }

    [Theory]
    [InlineData("Text/Japanese/A.yaml", "All: 一ab", "")]
    [InlineData(
        "Text/Japanese/A.yaml",
        "All: 一二b",
        "no font of japanese that ships with the game draws '二' (U+4E8C)"
    )]
    [InlineData("Text/Russian/A.yaml", "All: a一", "no font of russian that ships with the game draws '一' (U+4E00)")]
    public void EveryCharacterIsDrawnByAFontThatShipsWithTheGame(string file, string line, string fault)
    {
        var faults = Faults("", (file, line));

        // Equality with a one-item list also shows that characters the font does have are not
        // reported: of 一二b, 二 alone is named.
        if (fault.Length == 0)
            Assert.Empty(faults);
        else
            Assert.Equal([$"{file}:1: All: {fault}"], faults);
    }

    [Fact]
    public void OnlyALanguageMarkedCompleteIsRefusedTheKeysItLacks()
    {
        (string, string) russian = ("Text/Russian/A.yaml", "All: ba");

        Assert.Empty(Faults("", russian));
        // The fault points at the English line that holds the missing key, since the Russian file
        // has no line to name.
        Assert.Equal(
            ["Text/English/A.yaml:1: Buy: there is no russian text with this key, and russian is marked complete"],
            Faults("russian", russian)
        );
    }
}
