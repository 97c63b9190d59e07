/*
 * Scans the game's sources as plain text and fails when a save key is read but neither written nor
 * handed on. Constants first maps names to key texts. Uses then finds reads and writes on the
 * known receivers, and Mentions needs those uses to tell a key passed elsewhere from one inside a
 * read. KeyOf turns an expression into a key with {} for each computed part, and CanBeSame
 * compares such keys. A new way of reaching a slot has to be added to SlotReceivers or
 * ReaderPattern to be seen.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Undermaw.Tests;

/// <summary>
/// Reads the game's source for the keys it reads from and writes to a slot. A key that is read but that nothing writes
/// is always absent, so its reader is dead or waits for a writer; each one left is listed here with its reason.
/// </summary>
public sealed partial class SaveKeyTests
{
    // Read by the game but written by no code of today's: each is kept with the reason why.
    private static readonly Dictionary<string, string> ReadWithoutWriter = new() { };

    private static readonly string[] SlotReceivers = ["Slot", "slot", "Save", "save", "SaveManager.GetCurrent()"];

    [Fact]
    public void EveryKeyThatIsReadIsWrittenSomewhere()
    {
        // The array keeps the lazy file reads from running again for each pass below.
        var sources = SourceFiles().ToArray();
        var constants = Constants(sources);
        var uses = sources.SelectMany(source => Uses(source, constants)).ToArray();
        var written = uses.Where(use => use.IsWrite).Select(use => use.Key).Distinct().ToArray();
        // A key handed to a helper, or kept in a variable, may be written there: it is given the benefit of the doubt.
        var handedOn = sources.SelectMany(source => Mentions(source, constants, uses)).Distinct().ToArray();

        // A read passes if a write could have its key, if a handed-on key equals or begins it, or
        // if it is listed above. Grouping gives one line per key with its places.
        var unwritten = uses.Where(use => !use.IsWrite && !written.Any(key => CanBeSame(key, use.Key)))
            .Where(use => !handedOn.Any(key => CanBeSame(key, use.Key) || IsPrefix(key, use.Key)))
            .Where(use => !ReadWithoutWriter.ContainsKey(use.Key))
            .GroupBy(use => use.Key, use => use.Where)
            .Select(reads => $"{reads.Key}, read at {string.Join(", ", reads.Distinct())}")
            .ToArray();

        Assert.True(unwritten.Length == 0, "Read but never written:\n" + string.Join('\n', unwritten));
        // A listed key that has gained a writer fails as well, so that stale entries are noticed.
        Assert.All(ReadWithoutWriter.Keys, key => Assert.DoesNotContain(written, other => CanBeSame(other, key)));
    }

    private static IEnumerable<(string Path, string Text)> SourceFiles()
    {
        // The separators on both sides of obj leave out a folder of exactly that name, but keep
        // paths that merely contain those letters.
        var folder = Path.Combine(ContentLibrary.CheckoutFolder!, "src", "Game");
        return Directory
            .EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Where(path => !path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .Select(path => (Path.GetRelativePath(folder, path), File.ReadAllText(path)));
    }

    /// <summary>Every string constant, by its own name within its file and by its class's name elsewhere.</summary>
    private static Dictionary<string, string> Constants(IEnumerable<(string Path, string Text)> sources)
    {
        // Holds each key under two names: path:Name, where a later match in the file replaces an
        // earlier one, and Owner.Name, where the first stays. The owner is the first type found in
        // the file, whichever type declares the constant.
        var constants = new Dictionary<string, string>();
        foreach (var (path, text) in sources)
        {
            var owner = OwnerPattern().Match(text).Groups[1].Value;
            foreach (Match constant in ConstantPattern().Matches(text))
                Name(constant.Groups[1].Value, constant.Groups[2].Value);
            // A method that makes a key, such as StateKey(id) => $"Builder_{id}_state", stands for its pattern.
            foreach (Match maker in KeyMakerPattern().Matches(text))
                Name(maker.Groups[1].Value, HolePattern().Replace(maker.Groups[2].Value, Hole));

            void Name(string name, string key)
            {
                constants[$"{path}:{name}"] = key;
                constants.TryAdd($"{owner}.{name}", key);
            }
        }
        // A constant that names another, as NPC_Tovrin.FoundKey names its key in ProgressSaveKeys, stands for its key.
        foreach (var (path, text) in sources)
        {
            // This needs the first loop finished for all files, since a target may sit in a later
            // one. The same file is tried first, then a qualified name; an alias of an alias
            // resolves if its target was stored before it.
            var owner = OwnerPattern().Match(text).Groups[1].Value;
            foreach (Match alias in AliasPattern().Matches(text))
                if (
                    constants.TryGetValue($"{path}:{alias.Groups[2].Value}", out var key)
                    || constants.TryGetValue(alias.Groups[2].Value, out key)
                )
                {
                    constants[$"{path}:{alias.Groups[1].Value}"] = key;
                    constants.TryAdd($"{owner}.{alias.Groups[1].Value}", key);
                }
        }
        return constants;
    }

    private static IEnumerable<KeyUse> Uses((string Path, string Text) source, Dictionary<string, string> constants)
    {
        var (path, text) = source;
        foreach (var receiver in SlotReceivers)
        {
            var start = 0;
            while ((start = text.IndexOf(receiver, start, StringComparison.Ordinal)) >= 0)
            {
                var after = start + receiver.Length;
                // Refuses mySave[ and other.Save[, where the match is the tail of a longer name or
                // a member of something else.
                var isWhole = start == 0 || !IsNamePart(text[start - 1]) && text[start - 1] != '.';
                // Going on right after the receiver, not after the closing bracket, also finds a
                // read nested in another one's key.
                start = after;
                if (!isWhole || after >= text.Length)
                    continue;
                // Save also matches the start of SaveManager, but what follows is then neither a
                // bracket nor a reading call, so this gives null.
                if (ReadAt(text, after) is not var (argument, end, isWrite))
                    continue;
                if (KeyOf(argument, path, constants) is { } key)
                    yield return new KeyUse(key, isWrite, $"{path}:{LineOf(text, end)}", path, after, end);
            }
        }
    }

    /// <summary>Texts and names of keys outside the reads and writes found, and outside their own declarations.</summary>
    private static IEnumerable<string> Mentions(
        (string Path, string Text) source,
        Dictionary<string, string> constants,
        KeyUse[] uses
    )
    {
        var (path, text) = source;
        // Without these spans a read would count as a mention of its own key and so excuse itself.
        var spans = uses.Where(use => use.File == path).ToArray();
        foreach (Match mention in MentionPattern().Matches(text))
        {
            if (spans.Any(use => use.Start <= mention.Index && mention.Index <= use.End))
                continue;
            var lineStart = text.LastIndexOf('\n', mention.Index) + 1;
            // On a last line without a newline IndexOf gives -1, and Math.Max then makes the line
            // empty instead of a range that throws.
            var line = text[lineStart..Math.Max(lineStart, text.IndexOf('\n', mention.Index))];
            // Declaring a key hands it to nobody, so a declaration must not excuse the key's
            // readers.
            if (line.Contains("const string", StringComparison.Ordinal) || KeyMakerPattern().IsMatch(line))
                continue;
            // A capitalised name that is no known constant becomes a bare hole, and KeyOf gives
            // null for it.
            if (KeyOf(mention.Value, path, constants) is { } key)
                yield return key;
        }
    }

    /// <summary>
    /// A mention may be the start of a key that is completed elsewhere: Count_ excuses a read of
    /// Count_7. The length limit keeps short texts from excusing unrelated keys that begin alike.
    /// </summary>
    private static bool IsPrefix(string prefix, string key) =>
        !prefix.Contains(Hole, StringComparison.Ordinal)
        && prefix.Length >= ShortestPrefix
        && key.StartsWith(prefix, StringComparison.Ordinal);

    private const int ShortestPrefix = 6;

    /// <summary>The key expression of an indexer or a reading method, right after its receiver.</summary>
    private static (string Argument, int End, bool IsWrite)? ReadAt(string text, int at)
    {
        if (text[at] == '[')
        {
            var end = Closing(text, at, '[', ']');
            var rest = text.AsSpan(end + 1).TrimStart();
            // A single = after the bracket is a write, while == compares and => begins an arm or a
            // body. An indexer followed by += counts as a read.
            var isWrite = rest.Length > 1 && rest[0] == '=' && rest[1] != '=' && rest[1] != '>';
            return (text[(at + 1)..end], end, isWrite);
        }
        // Match searches onwards from this position and may find a later call, so the index check
        // accepts one that begins right here.
        var call = ReaderPattern().Match(text, at);
        if (!call.Success || call.Index != at)
            return null;
        // The pattern ends with the opening parenthesis, so its last character is where Closing
        // must start.
        var open = call.Index + call.Length - 1;
        var close = Closing(text, open, '(', ')');
        return (FirstArgument(text[(open + 1)..close]), close, false);
    }

    /// <summary>
    /// Joins the terms of a concatenation: "Item_" + id gives Item_{}, and StateKey(3) loses its
    /// argument list and gives the pattern stored for StateKey. The result is null when nothing but
    /// holes is left, since such a key could match any other.
    /// </summary>
    private static string? KeyOf(string expression, string path, Dictionary<string, string> constants)
    {
        var key = new StringBuilder();
        foreach (var term in SplitOn(expression, '+'))
        {
            var part = term.Trim();
            if (part.StartsWith("$\"", StringComparison.Ordinal))
                key.Append(HolePattern().Replace(part[2..^1], Hole));
            else if (part.StartsWith('"'))
                key.Append(part[1..^1]);
            else if (Named(CallPattern().Replace(part, ""), path, constants) is { } named)
                key.Append(named);
            else
                key.Append(Hole);
        }
        var text = key.ToString();
        return text.Replace(Hole, "").Length == 0 ? null : text;
    }

    private static string? Named(string name, string path, Dictionary<string, string> constants) =>
        constants.TryGetValue($"{path}:{name}", out var own) ? own
        : constants.TryGetValue(name, out var other) ? other
        : null;

    private const string Hole = "{}";

    /// <summary>Whether two keys, with holes where the source computes a part, could be one.</summary>
    private static bool CanBeSame(string one, string other) => Fits(one, other) || Fits(other, one);

    /// <summary>
    /// The pattern's holes become .* and the key's become one control character for them to match.
    /// Builder_{}_state fits Builder_4_state but not the other way round, which is why CanBeSame
    /// tries both.
    /// </summary>
    private static bool Fits(string pattern, string key) =>
        Regex.IsMatch(
            key.Replace(Hole, "\u0001"),
            "^" + string.Join(".*", pattern.Split(Hole).Select(Regex.Escape)) + "$"
        );

    /// <summary>
    /// Expects the opener at open, so depth starts at 1 and reaches 0 at its partner: in [ids[0]]
    /// the first closing bracket lowers it from 2 to 1. Brackets inside texts are jumped over.
    /// Without a partner the last index is returned.
    /// </summary>
    private static int Closing(string text, int open, char opener, char closer)
    {
        var depth = 0;
        for (var at = open; at < text.Length; at++)
        {
            if (text[at] == '"')
                at = text.IndexOf('"', at + 1);
            else if (text[at] == opener)
                depth++;
            else if (text[at] == closer && --depth == 0)
                return at;
        }
        return text.Length - 1;
    }

    /// <summary>
    /// First is sure to find a part, because SplitOn yields the remainder even of an empty text.
    /// </summary>
    private static string FirstArgument(string arguments) => SplitOn(arguments, ',').First();

    /// <summary>Splits at a character outside brackets and texts.</summary>
    private static IEnumerable<string> SplitOn(string text, char separator)
    {
        // The comma inside F(b, c) is met at depth 1 and does not split, so "a, F(b, c)" gives two
        // parts. Parts keep their outer spaces, which KeyOf trims.
        var (depth, from, inText) = (0, 0, false);
        for (var at = 0; at < text.Length; at++)
        {
            var c = text[at];
            if (c == '"')
                inText = !inText;
            else if (inText)
                continue;
            else if (c is '(' or '[' or '{')
                depth++;
            else if (c is ')' or ']' or '}')
                depth--;
            else if (c == separator && depth == 0)
            {
                yield return text[from..at];
                from = at + 1;
            }
        }
        yield return text[from..];
    }

    private static bool IsNamePart(char c) => char.IsLetterOrDigit(c) || c == '_';

    private static int LineOf(string text, int at) => text.AsSpan(0, at).Count('\n') + 1;

    [GeneratedRegex(@"(?:class|struct|record) (\w+)")]
    private static partial Regex OwnerPattern();

    [GeneratedRegex(@"const string (\w+) = ""([^""]*)"";")]
    private static partial Regex ConstantPattern();

    [GeneratedRegex(@"const string (\w+) = (\w+(?:\.\w+)?);")]
    private static partial Regex AliasPattern();

    [GeneratedRegex(@"static string (\w+)\([^)]*\) =>\s*\$?""([^""]*)"";")]
    private static partial Regex KeyMakerPattern();

    /// <summary>
    /// Takes from the first opening parenthesis to the one that ends the text, so nested calls go
    /// with it.
    /// </summary>
    [GeneratedRegex(@"\(.*\)$")]
    private static partial Regex CallPattern();

    /// <summary>
    /// Finds string literals and capitalised names with at most one dot, the forms under which
    /// Constants can be asked.
    /// </summary>
    [GeneratedRegex(@"\$?""(?:[^""\\]|\\.)*""|\b[A-Z]\w*(?:\.[A-Z]\w*)?\b")]
    private static partial Regex MentionPattern();

    [GeneratedRegex(@"\.(?:GetValue|TryGetValue|HasKey)(?:<[^>]*>)?\(")]
    private static partial Regex ReaderPattern();

    [GeneratedRegex(@"\{[^}]*\}")]
    private static partial Regex HolePattern();

    /// <summary>
    /// Start lies just after the receiver and End on the closing bracket; Mentions skips what lies
    /// between them in the same File.
    /// </summary>
    private sealed record KeyUse(string Key, bool IsWrite, string Where, string File, int Start, int End);
}
