using System.Security.Cryptography;
using System.Text;

namespace Undermaw.Engine;

/// <summary>
/// What each text of a translated language was translated from: a short hash of its English, key by key, in
/// <c>Localization/Translated/&lt;language&gt;.txt</c>. When the English of a key changes and its translation is not
/// touched, the two no longer agree, and <c>check</c> names the translation until it is brought up to date and marked.
/// </summary>
public sealed class TranslationRecord
{
    public const string Folder = "Localization/Translated";

    private const string Header =
        "# The English that each text of this language was translated from, as a short hash of it. Written by the\n"
        + "# workbench's translated verb: do not edit by hand (docs/content.md, \"Translations that fall behind\").\n";

    private readonly SortedDictionary<string, string> hashes;

    private TranslationRecord(SortedDictionary<string, string> hashes) => this.hashes = hashes;

    public static string PathOf(string language) => $"{Folder}/{language}";

    /// <summary>The first eight hex digits of the SHA-256 of the text: short enough to read, long enough never to meet.</summary>
    public static string HashOf(string english) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(english)))[..8];

    /// <summary>A language's record, or an empty one when it has none yet.</summary>
    public static TranslationRecord Of(string language) =>
        Parse(Resources.FindFile(PathOf(language))?.ReadText() ?? "");

    /// <summary>How many texts of each translated language have no record of their English yet.</summary>
    public static IEnumerable<(string Language, int Count)> Unrecorded(TextTable table) =>
        from language in table.Languages
        where language != TextTable.SourceLanguage
        let record = Of(language)
        let count = table.WrittenIn(language).Count(entry => !record.Holds(entry.Key))
        where count > 0
        select (language, count);

    public static TranslationRecord Parse(string text)
    {
        var hashes = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var line in text.Split('\n'))
        {
            if (line.AsSpan().Trim() is [] or ['#', ..])
                continue;
            // A key may hold a space; a hash never does.
            var space = line.TrimEnd().LastIndexOf(' ');
            if (space > 0)
                hashes[line[..space].Trim()] = line[(space + 1)..].Trim();
        }
        return new TranslationRecord(hashes);
    }

    public int Count => hashes.Count;

    public bool Holds(string key) => hashes.ContainsKey(key);

    /// <summary>Whether the translation of a key was made from English other than this; false when nothing is recorded.</summary>
    public bool IsBehind(string key, string english) =>
        hashes.TryGetValue(key, out var hash) && hash != HashOf(english);

    /// <summary>Records that the translation of a key was made from this English.</summary>
    public void Mark(string key, string english) => hashes[key] = HashOf(english);

    /// <summary>Forgets every key that the language no longer has.</summary>
    public void KeepOnly(IReadOnlySet<string> keys)
    {
        foreach (var gone in hashes.Keys.Where(key => !keys.Contains(key)).ToList())
            hashes.Remove(gone);
    }

    public override string ToString() => Header + string.Concat(hashes.Select(pair => $"{pair.Key} {pair.Value}\n"));
}
