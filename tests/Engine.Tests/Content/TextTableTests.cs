/*
 * Checks how text files for several languages become one table, which can be loaded as a TextTable
 * or read as XML from the same path. UseTexts installs a library with the table's own file and the
 * given texts, and the two lookup helpers read one entry in either form. The rest covers faults:
 * their file, line, message and order.
 */
using System.Xml.Linq;

namespace Undermaw.Engine.Tests;

public sealed class TextTableTests : EngineTest
{
    /// <summary>
    /// Unquoted text may hold colons, # and &amp; and keeps them. A written \n becomes a line
    /// break, quotes protect outer spaces, a doubled single quote stands for one, and a carriage
    /// return at the end is dropped.
    /// </summary>
    [Theory]
    [InlineData("Costs :gold: gold: cheap", "Costs :gold: gold: cheap")]
    [InlineData("<color=#ff0000>A & B</color> #1", "<color=#ff0000>A & B</color> #1")]
    [InlineData(@"One\nTwo", "One\nTwo")]
    [InlineData("\" say \\\"hi\\\" \"", " say \"hi\" ")]
    [InlineData("'it''s'\r", "it's")]
    public void TextsReachTheTableAsWritten(string written, string expected)
    {
        UseTexts(("Text/English/Shop.yaml", $"# A comment\n\nKey: {written}\n"));

        Assert.Equal(expected, Lookup("Key", "english"));
    }

    [Fact]
    public void EnglishFillsTheGapsOfOtherLanguages()
    {
        // German has no No, so the English text stands in, in the table and in the XML alike.
        UseTexts(("Text/English/A.yaml", "Yes: Yes\nNo: No"), ("Text/German/B.yaml", "Yes: Ja"));

        Assert.Equal(("Ja", "No"), (Lookup("Yes", "german"), Lookup("No", "german")));
        Assert.Equal(("Ja", "No"), (LookupInXml("Yes", "german"), LookupInXml("No", "german")));
    }

    [Theory]
    [InlineData("Text/English/B.yaml", "Yes: Aye", "already at Text/English/A.yaml:1")]
    [InlineData("Text/German/A.yaml", "Maybe: Vielleicht", "no English text")]
    [InlineData("Text/English/B.yaml", "  a second line", "on one line")]
    public void FaultsNameTheirFileAndLine(string file, string line, string message)
    {
        // The line break in front puts the faulty line at 2, which is the line asserted below.
        UseTexts(("Text/English/A.yaml", "Yes: Yes"), (file, $"\n{line}"));

        var fault = Assert.Single(ContentFaults.Collect(() => Resources.LoadText(TextTable.Path)));

        Assert.Equal((file, 2), (fault.File, fault.Line));
        Assert.Contains(message, fault.Message);
    }

    [Fact]
    public void FaultsComeInTheOrderOfTheFilesAndTheirLines()
    {
        UseTexts(
            ("Text/English/A.yaml", "Yes: Yes\nYes: Aye\n  stray\nNo: No"),
            ("Text/English/B.yaml", "  stray\nNo: Nay"),
            ("Text/German/A.yaml", "Ja\nYes: Ja")
        );

        var faults = ContentFaults.Collect(() => Resources.LoadText(TextTable.Path));

        Assert.Equal(
            [
                ("Text/English/A.yaml", 2),
                ("Text/English/A.yaml", 3),
                ("Text/English/B.yaml", 1),
                ("Text/English/B.yaml", 2),
                ("Text/German/A.yaml", 1),
            ],
            faults.Select(fault => (fault.File, fault.Line))
        );
    }

    /// <summary>
    /// The table's own file maps each language to the folder its texts are read from.
    /// </summary>
    private static void UseTexts(params (string, string)[] files) =>
        Resources.Use(
            ContentLibrary.FromTexts([
                ($"{TextTable.Path}.yaml", "english: Text/English\ngerman: Text/German"),
                .. files,
            ])
        );

    /// <summary>
    /// Single also fails the test if a key appears twice in the table.
    /// </summary>
    private static string Lookup(string key, string language) =>
        Resources.Load<TextTable>(TextTable.Path).TextsIn(language).Single(text => text.Key == key).Value;

    /// <summary>
    /// The XML has one element per key, with the key in its name attribute and a child element per
    /// language.
    /// </summary>
    private static string LookupInXml(string key, string language) =>
        XElement
            .Parse(Resources.LoadText(TextTable.Path))
            .Elements()
            .Single(entry => entry.Attribute("name")!.Value == key)
            .Element(language)!
            .Value;
}
