using System.Text;
using System.Xml;

namespace Undermaw.Engine;

/// <summary>Every text of the game in every language, gathered from the files of each language's folder.</summary>
public sealed class TextTable : Asset
{
    public const string Path = "Localization/DataFile";

    /// <summary>The language in which every text must exist, and which stands in where a translation is missing.</summary>
    public const string SourceLanguage = "english";

    private readonly OrderedDictionary<string, OrderedDictionary<string, TextEntry>> languages = [];
    private readonly OrderedDictionary<string, TextEntry> source;

    /// <param name="folders">Each language's code, and the folder of its files.</param>
    internal TextTable(IEnumerable<KeyValuePair<string, string>> folders)
    {
        foreach (var (language, folder) in folders)
            languages[language] = ReadFolder(folder);
        source = languages.GetValueOrDefault(SourceLanguage) ?? [];

        foreach (var stray in languages.Values.SelectMany(texts => texts.Values).Where(entry => !Has(entry.Key)))
            stray.Fault("there is no English text with this key");
    }

    public IEnumerable<string> Languages => languages.Keys;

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

    private static OrderedDictionary<string, TextEntry> ReadFolder(string folder)
    {
        var texts = new OrderedDictionary<string, TextEntry>();
        foreach (var entry in Resources.Files(folder).SelectMany(TextFileReader.Read))
        {
            if (!texts.TryAdd(entry.Key, entry))
                entry.Fault($"this key is already at {texts[entry.Key].File}:{texts[entry.Key].Line}");
        }
        return texts;
    }
}
