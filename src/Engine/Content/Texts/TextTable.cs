using System.Text;
using System.Xml;

namespace Undermaw.Engine;

/// <summary>Every text of the game in every language, gathered from the files of each language's folder.</summary>
public sealed class TextTable : Asset
{
    public const string Path = "Localization/DataFile";

    /// <summary>The folder of the table's own file.</summary>
    public const string Folder = "Localization";

    /// <summary>The language in which every text must exist, and which stands in where a translation is missing.</summary>
    public const string SourceLanguage = "english";

    /// <summary>The entry of the table's file that lists the languages whose translation is finished.</summary>
    public const string CompleteKey = "complete";

    private readonly OrderedDictionary<string, OrderedDictionary<string, TextEntry>> languages = [];
    private readonly OrderedDictionary<string, TextEntry> source;

    /// <param name="folders">Each language's code, and the folder of its files.</param>
    /// <param name="complete">The languages in which every key must have a text of its own.</param>
    internal TextTable(IEnumerable<KeyValuePair<string, string>> folders, IEnumerable<string>? complete = null)
    {
        Complete = new HashSet<string>(complete ?? []);
        var files = folders.Select(pair => (Language: pair.Key, Files: Resources.Files(pair.Value).ToList())).ToList();
        // Reading is most of the work, so the files are read side by side.
        var read = files
            .SelectMany(language => language.Files)
            .AsParallel()
            .AsOrdered()
            .Select(TextFileReader.Read)
            .ToList();
        var next = 0;
        foreach (var (language, ofLanguage) in files)
        {
            languages[language] = Gather(ofLanguage, read.GetRange(next, ofLanguage.Count));
            next += ofLanguage.Count;
        }
        source = languages.GetValueOrDefault(SourceLanguage) ?? [];

        foreach (var stray in languages.Values.SelectMany(texts => texts.Values).Where(entry => !Has(entry.Key)))
            stray.Fault("there is no English text with this key");
    }

    public IEnumerable<string> Languages => languages.Keys;

    /// <summary>The languages whose translation is finished: a key that one of them lacks is a fault, not a gap.</summary>
    public IReadOnlySet<string> Complete { get; }

    /// <summary>The English entries of the keys that a language has no text for, and shows in English.</summary>
    public IEnumerable<TextEntry> MissingIn(string language) =>
        languages.GetValueOrDefault(language) is { } texts
            ? source.Values.Where(entry => !texts.ContainsKey(entry.Key))
            : [];

    /// <summary>The English entry of a key, or null.</summary>
    public TextEntry? English(string key) => source.GetValueOrDefault(key);

    public bool Has(string key) => source.ContainsKey(key);

    /// <summary>The texts that are really written in a language, without the English that fills its gaps.</summary>
    public IEnumerable<TextEntry> WrittenIn(string language) => languages[language].Values;

    /// <summary>Every key with its text in a language, English standing in where the language has none.</summary>
    public IEnumerable<KeyValuePair<string, string>> TextsIn(string language)
    {
        var texts = languages.GetValueOrDefault(language) ?? source;
        foreach (var (key, english) in source)
            yield return new(key, texts.GetValueOrDefault(key, english).Text);
    }

    /// <summary>An element for each key, named by its "name" attribute, with a child for each language.</summary>
    public string ToXml()
    {
        var xml = new StringBuilder();
        using (var writer = XmlWriter.Create(xml, new XmlWriterSettings { OmitXmlDeclaration = true }))
        {
            writer.WriteStartElement("texts");
            foreach (var entry in source.Values)
                Write(entry, writer);
        }
        return xml.ToString();
    }

    private void Write(TextEntry english, XmlWriter writer)
    {
        writer.WriteStartElement("text");
        writer.WriteAttributeString("name", english.Key);
        foreach (var (language, texts) in languages)
            writer.WriteElementString(language, texts.GetValueOrDefault(english.Key, english).Text);
        writer.WriteEndElement();
    }

    /// <summary>A language's texts, file by file, with each fault told where the line that has it comes.</summary>
    private static OrderedDictionary<string, TextEntry> Gather(List<ContentFile> files, List<List<WrittenLine>> read)
    {
        var texts = new OrderedDictionary<string, TextEntry>();
        for (var index = 0; index < files.Count; index++)
        {
            foreach (var line in read[index])
            {
                if (line.Entry is not { } entry)
                    files[index].Fault(line.Fault!, line.Number);
                else if (!texts.TryAdd(entry.Key, entry))
                    entry.Fault($"this key is already at {texts[entry.Key].File}:{texts[entry.Key].Line}");
            }
        }
        return texts;
    }
}
