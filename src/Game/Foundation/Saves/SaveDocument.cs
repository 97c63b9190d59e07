using System.Collections;
using System.Reflection;
using System.Text;
using System.Xml;
using System.Xml.Linq;
using System.Xml.Schema;

namespace Undermaw;

/// <summary>The XML inside a slot file. It is outside input, so it can name only the storable kinds, and no entities.</summary>
internal static class SaveDocument
{
    private const string Root = "SaveData";
    private const string TypeList = "serializedTypes";
    private const string EntryList = "serializedData";
    private const string Entry = "DataContainer";
    private const string Key = "key";
    private const string Value = "value";
    private const int DeepestNesting = 32;

    // Far deeper than any record that the game stores, and as deep as the preferences may go. A deeper document is
    // refused before it is built, which would take minutes for one nested a million deep.
    private const int DeepestDocument = 64;

    // The root carries two and a value one. The reader takes a time that grows with the square of an element's
    // attributes, near a minute for a slot's worth, so a document with more is refused before the reader meets them.
    private const int MostAttributes = 16;

    private static readonly (byte[] Start, byte[] End)[] PassedOverMarkup =
    [
        ("<!--"u8.ToArray(), "-->"u8.ToArray()),
        ("<![CDATA["u8.ToArray(), "]]>"u8.ToArray()),
        ("<?"u8.ToArray(), "?>"u8.ToArray()),
    ];
    private static readonly XName KindAttribute = XName.Get("type", XmlSchema.InstanceNamespace);
    private static readonly Type[] CompositeKinds = [typeof(ItemOwnInfo.OwnType), typeof(Activity), typeof(Status)];
    private static readonly Dictionary<Type, string> KindNames = new(
        CompositeKinds.ToDictionary(kind => kind, kind => kind.Name)
    )
    {
        [typeof(int)] = "xsd:int",
        [typeof(bool)] = "xsd:boolean",
        [typeof(float)] = "xsd:float",
        [typeof(ulong)] = "xsd:unsignedLong",
        [typeof(string)] = "xsd:string",
    };
    private static readonly Dictionary<string, Type> KindsByName = new(
        KindNames.ToDictionary(pair => pair.Value, pair => pair.Key)
    )
    {
        // Some writers leave the prefix off texts.
        ["string"] = typeof(string),
    };

    // Any text must come back as it was stored, line endings and control characters included.
    private static readonly XmlWriterSettings WriterSettings = new()
    {
        CheckCharacters = false,
        NewLineHandling = NewLineHandling.Entitize,
    };
    private static readonly XmlReaderSettings ReaderSettings = new()
    {
        CheckCharacters = false,
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
    };

    public static bool CanStore(Type kind) => KindNames.ContainsKey(kind);

    public static byte[] Write(SaveData save)
    {
        var entries = save.GetData();
        var composites = entries.Values.Select(value => value.GetType()).Intersect(CompositeKinds);
        var root = new XElement(
            Root,
            new XAttribute(XNamespace.Xmlns + "xsd", XmlSchema.Namespace),
            new XAttribute(XNamespace.Xmlns + "xsi", XmlSchema.InstanceNamespace),
            new XElement(TypeList, composites.Select(kind => new XElement("string", kind.FullName))),
            new XElement(EntryList, entries.Select(entry => WriteEntry(entry.Key, entry.Value)))
        );

        using var bytes = new MemoryStream();
        using (var writer = XmlWriter.Create(bytes, WriterSettings))
            root.Save(writer);
        return bytes.ToArray();
    }

    /// <exception cref="InvalidDataException">The document is damaged, or names an unknown kind.</exception>
    public static SaveData Read(byte[] document)
    {
        try
        {
            RefuseWhatNoSaveHolds(document);
            using var reader = XmlReader.Create(new MemoryStream(document), ReaderSettings);
            return ReadRoot(XElement.Load(reader, LoadOptions.PreserveWhitespace));
        }
        catch (Exception error)
            when (error is XmlException or FormatException or OverflowException or ArgumentException)
        {
            throw new InvalidDataException($"The save is damaged: {error.Message}", error);
        }
    }

    /// <summary>
    /// Refuses, in one pass over the text that nothing in it can slow, a document nested deeper than any save or with an
    /// element of more attributes than any save has. Comments, character data and instructions are passed over whole, and
    /// a quoted value is no markup; whatever else is wrong with the document is left to the reader.
    /// </summary>
    private static void RefuseWhatNoSaveHolds(byte[] document)
    {
        var text = AsUtf8(document);
        var depth = 0;
        for (var at = NextMarkup(text, 0); at >= 0; at = NextMarkup(text, at))
        {
            if (PassedOver(text, at) is { } after)
            {
                at = after;
                continue;
            }
            var (attributes, quote, end) = (0, (byte)0, at + 1);
            for (; end < text.Length && (quote != 0 || text[end] != '>'); end++)
            {
                if (quote != 0)
                    quote = text[end] == quote ? (byte)0 : quote;
                else if (text[end] is (byte)'"' or (byte)'\'')
                    quote = text[end];
                else if (text[end] == '=' && ++attributes > MostAttributes)
                    throw new FormatException($"An element carries more than {MostAttributes} attributes.");
            }
            if (text[at + 1] == '/')
                depth--;
            else if (text[at + 1] != '!' && text[end - 1] != '/' && ++depth > DeepestDocument + 1)
                throw new FormatException($"It is nested more than {DeepestDocument} deep.");
            at = end;
        }
    }

    /// <summary>
    /// The document in UTF-8, as the game writes it. Its markup is in plain ASCII, as in every encoding that keeps ASCII
    /// as it is; one in UTF-16, by its mark or by how its first letter is written, is made UTF-8 for the pass.
    /// </summary>
    private static ReadOnlySpan<byte> AsUtf8(byte[] document)
    {
        Encoding? wide = document switch
        {
            [0xFF, 0xFE, ..] or [(byte)'<', 0, ..] => Encoding.Unicode,
            [0xFE, 0xFF, ..] or [0, (byte)'<', ..] => Encoding.BigEndianUnicode,
            _ => null,
        };
        return wide is null ? document : Encoding.UTF8.GetBytes(wide.GetString(document));
    }

    /// <summary>Where the next markup from a place on begins, or -1 where none does before the last letter.</summary>
    private static int NextMarkup(ReadOnlySpan<byte> text, int from)
    {
        var found = from < text.Length ? text[from..].IndexOf((byte)'<') : -1;
        return found < 0 || from + found + 1 >= text.Length ? -1 : from + found;
    }

    /// <summary>Where a comment, character data or an instruction that begins at a place ends, or null for a tag.</summary>
    private static int? PassedOver(ReadOnlySpan<byte> text, int at)
    {
        foreach (var (start, end) in PassedOverMarkup)
        {
            if (!text[at..].StartsWith(start))
                continue;
            var found = text[(at + start.Length)..].IndexOf(end);
            return found < 0 ? text.Length : at + start.Length + found + end.Length;
        }
        return null;
    }

    private static XElement WriteEntry(string key, object value) =>
        new(
            Entry,
            new XElement(Key, key),
            new XElement(Value, new XAttribute(KindAttribute, KindNames[value.GetType()]), WriteValue(value))
        );

    private static object WriteValue(object value) =>
        value switch
        {
            IList list => list.Cast<object>().Select(item => new XElement(item.GetType().Name, WriteValue(item))),
            _ when IsRecord(value.GetType()) => FieldsOf(value.GetType())
                .Select(field =>
                    field.GetValue(value) is { } content ? new XElement(field.Name, WriteValue(content)) : null
                ),
            _ => value,
        };

    private static SaveData ReadRoot(XElement root)
    {
        if (root.Name != Root)
            throw new FormatException($"It holds '{root.Name}'.");
        foreach (var listed in root.Elements(TypeList).Descendants())
        {
            if (!CompositeKinds.Any(kind => kind.FullName == listed.Value))
                throw new FormatException($"It lists the unknown kind '{listed.Value}'.");
        }

        var save = new SaveData();
        foreach (var entry in root.Elements(EntryList).Elements(Entry))
        {
            if (entry.Element(Key) is not { } key || entry.Element(Value) is not { } value)
                throw new FormatException("An entry is incomplete.");
            var read = ReadValue(value, KindOf(value));
            // The later of two is the one taken, as it always was.
            if (save.HasKey(key.Value))
                SaveRanges.Report($"The slot holds {key.Value} twice; the later, {read}, is taken");
            save[key.Value] = read;
        }
        return save;
    }

    private static Type KindOf(XElement value)
    {
        var name = value.Attribute(KindAttribute)?.Value ?? "";
        return KindsByName.GetValueOrDefault(name) ?? throw new FormatException($"It holds the unknown kind '{name}'.");
    }

    private static object ReadValue(XElement element, Type kind) =>
        kind.IsEnum
            ? Enum.Parse(kind, element.Value)
            : Type.GetTypeCode(kind) switch
            {
                TypeCode.Int32 => (int)element,
                TypeCode.Boolean => (bool)element,
                TypeCode.Single => (float)element,
                TypeCode.UInt64 => (ulong)element,
                TypeCode.String => element.Value,
                _ when element.Ancestors().Count() > DeepestNesting => throw new FormatException(
                    "It is nested too deeply."
                ),
                _ when kind.IsAssignableTo(typeof(IList)) => ReadList(element, kind),
                _ => ReadRecord(element, kind),
            };

    private static IList ReadList(XElement element, Type kind)
    {
        var list = (IList)Activator.CreateInstance(kind)!;
        foreach (var item in element.Elements())
            list.Add(ReadValue(item, kind.GenericTypeArguments[0]));
        return list;
    }

    /// <summary>A field that the file lacks keeps its default, so records can gain fields without losing saves.</summary>
    private static object ReadRecord(XElement element, Type kind)
    {
        var record = Activator.CreateInstance(kind)!;
        foreach (var field in FieldsOf(kind))
        {
            if (element.Element(field.Name) is { } content)
                field.SetValue(record, ReadValue(content, field.FieldType));
        }
        return record;
    }

    private static bool IsRecord(Type kind) => Type.GetTypeCode(kind) == TypeCode.Object;

    private static IEnumerable<FieldInfo> FieldsOf(Type record) =>
        record
            .GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(field => !field.FieldType.IsSubclassOf(typeof(Delegate)));
}
