/*
 * Stamps translations with the English they now answer to, in one record file per language. The
 * command passes its keys and languages to Run, which refuses unknown names before it touches a
 * record. Run then takes each chosen language in turn: it loads the record, limits it to the texts
 * written in that language, marks the wanted ones and writes the file back.
 */
using System.CommandLine;

namespace Undermaw.Workbench;

/// <summary>
/// Records that translations were made from the English that stands now, so that <c>check</c> stops naming them: the
/// translator's mark that a line has been brought up to date.
/// </summary>
public sealed class TranslatedVerb : IVerb
{
    public Command Describe()
    {
        var keys = new Argument<string[]>("keys")
        {
            Description =
                "The keys brought up to date (\"TestMode_*\" for all that begin so); none for every text not yet recorded.",
            Arity = ArgumentArity.ZeroOrMore,
        };
        var languages = new Option<string[]>("--language")
        {
            Description = "Only these languages, as the text table names them (german, simplified_chinese).",
            AllowMultipleArgumentsPerToken = true,
        };
        var command = new Command("translated", "Records the English that translations were made from.")
        {
            keys,
            languages,
        };
        command.SetAction(parsed => Run(parsed.GetValue(keys) ?? [], parsed.GetValue(languages) ?? []));
        return command;
    }

    private static int Run(string[] keys, string[] languages)
    {
        var table = Resources.Load<TextTable>(TextTable.Path);
        // Patterns are exempt from this check, so one that matches no key marks nothing and the
        // command still returns 0.
        if (keys.FirstOrDefault(key => table.English(key) is null && !IsPattern(key)) is { } unknown)
        {
            Console.Error.WriteLine($"There is no English text with the key {unknown}.");
            return 1;
        }
        if (languages.FirstOrDefault(language => !table.Languages.Contains(language)) is { } stranger)
        {
            Console.Error.WriteLine($"The text table has no language {stranger}.");
            return 1;
        }

        var marked = 0;
        // The source language is left out even when it is named with --language, as it has no
        // translation to mark.
        foreach (var language in table.Languages.Where(language => language != TextTable.SourceLanguage))
        {
            if (languages.Length > 0 && !languages.Contains(language))
                continue;
            var record = TranslationRecord.Of(language);
            var written = table.WrittenIn(language).ToList();
            record.KeepOnly(written.Select(entry => entry.Key).ToHashSet());
            var count = 0;
            foreach (var entry in written)
            {
                // Without keys, only texts missing from the record are marked; an entry already
                // held is marked again only when a key or pattern names it.
                var wanted = keys.Length == 0 ? !record.Holds(entry.Key) : keys.Any(key => Matches(key, entry.Key));
                if (wanted && table.English(entry.Key) is { } english)
                {
                    record.Mark(entry.Key, english.Text);
                    count++;
                }
            }
            // Written even when count is 0, since KeepOnly may have changed the record.
            var file = Path.Combine(ContentLibrary.InstalledFolder, TranslationRecord.PathOf(language) + ".txt");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, record.ToString());
            if (count > 0)
                Console.WriteLine($"{language}: {count}");
            // Counts per language: one key marked in three languages adds 3.
            marked += count;
        }
        Console.WriteLine($"{marked} texts marked as translated from the present English");
        return 0;
    }

    private static bool IsPattern(string key) => key.EndsWith('*');

    /// <summary>
    /// "TestMode_*" is cut to the prefix "TestMode_"; a lone "*" leaves an empty prefix, which
    /// matches every key.
    /// </summary>
    private static bool Matches(string pattern, string key) =>
        IsPattern(pattern) ? key.StartsWith(pattern[..^1], StringComparison.Ordinal) : key == pattern;
}
