namespace Undermaw;

/// <summary>
/// The words that a language written in its own letters keeps in Latin ones, as its glossary lists them under
/// "Kept in Latin letters": the first cell of each row of that section's table.
/// </summary>
public static class KeptLatinWords
{
    public const string Section = "## Kept in Latin letters";

    /// <summary>The glossary of a language, in the checkout's docs; null where there is none, as beside a published game.</summary>
    public static string? GlossaryOf(string language) =>
        ContentLibrary.CheckoutFolder is { } checkout
        && Path.Combine(checkout, "docs", "glossary", language.Replace('_', '-') + ".md") is var path
        && File.Exists(path)
            ? path
            : null;

    public static IReadOnlySet<string> Of(string language) =>
        GlossaryOf(language) is { } path ? Parse(File.ReadAllText(path)) : new HashSet<string>();

    public static IReadOnlySet<string> Parse(string glossary)
    {
        var words = new HashSet<string>(StringComparer.Ordinal);
        var inSection = false;
        foreach (var line in glossary.Split('\n').Select(line => line.Trim()))
        {
            if (line.StartsWith('#'))
                inSection = line == Section;
            else if (inSection && line.StartsWith('|') && line.Split('|') is [_, var cell, ..])
                words.Add(cell.Trim().Trim('`'));
        }
        words.Remove("word");
        words.RemoveWhere(word => word.Length == 0 || word.All(character => character is '-' or ':'));
        return words;
    }
}
