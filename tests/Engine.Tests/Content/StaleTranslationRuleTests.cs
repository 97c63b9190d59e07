/*
 * Checks that a translation is reported once its English text differs from the text recorded when
 * it was marked. Faults runs the content check on a two-language library that contains the record
 * as a file.
 */
namespace Undermaw.Engine.Tests.Content;

public sealed class StaleTranslationRuleTests : EngineTest
{
    /// <summary>
    /// Only the English of Save and the record vary between calls; the Russian texts stay the same,
    /// so a new fault can come only from those two.
    /// </summary>
    private static List<string> Faults(string english, TranslationRecord russian) =>
        [
            .. ContentCheck
                .Run(
                    ContentLibrary.FromTexts(
                        ("Localization/DataFile.yaml", "english: Text/English\nrussian: Text/Russian"),
                        ("Text/English/A.yaml", $"Save: {english}\nQuit: Quit"),
                        ("Text/Russian/A.yaml", "Save: Нельзя сохранить.\nQuit: Выйти"),
                        ("Localization/Translated/russian.txt", russian.ToString())
                    ),
                    []
                )
                .Faults.Select(fault => fault.ToString()),
        ];

    [Fact]
    public void AnEnglishLineChangedUnderItsTranslationIsNamedUntilTheTranslationIsMarked()
    {
        var record = TranslationRecord.Parse("");
        record.Mark("Save", "Cannot save.");
        record.Mark("Quit", "Quit");

        Assert.Empty(Faults("Cannot save.", record));
        var fault = Assert.Single(Faults("A button overlaps another.", record));
        Assert.StartsWith("Text/Russian/A.yaml:1: Save: its English has changed", fault);
        Assert.Contains("'translated Save'", fault);

        // Marking again stores the new English, and parsing the written record proves that this
        // survives a round trip.
        record.Mark("Save", "A button overlaps another.");
        Assert.Empty(Faults("A button overlaps another.", TranslationRecord.Parse(record.ToString())));
    }
}
