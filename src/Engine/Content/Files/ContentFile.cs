using System.Text;

namespace Undermaw.Engine;

/// <summary>One file of content, read when first needed and parsed once.</summary>
public sealed class ContentFile
{
    private readonly Func<byte[]> read;
    private readonly Lazy<ContentNode> root;
    private readonly List<ContentFault> syntaxFaults = [];

    internal ContentFile(string name, Func<byte[]> read)
    {
        this.read = read;
        Name = name;
        Extension = System.IO.Path.GetExtension(name).ToLowerInvariant();
        Path = name[..^Extension.Length];
        root = new(() => YamlReader.Read(ReadText(), Name, syntaxFaults.Add));
    }

    /// <summary>"Art/Enemies/RedBat.yaml".</summary>
    public string Name { get; }

    /// <summary>The resource path: "Art/Enemies/RedBat".</summary>
    public string Path { get; }

    /// <summary>".yaml", in lower case.</summary>
    public string Extension { get; }

    public bool IsYaml => Extension == ".yaml";

    /// <summary>The parsed YAML. A syntax fault is reported, and leaves an empty map.</summary>
    public ContentNode Root
    {
        get
        {
            Parse();
            syntaxFaults.ForEach(ContentFaults.Report);
            return root.Value;
        }
    }

    /// <summary>Whether the file lies in this folder or below it. Everything lies in "".</summary>
    public bool IsIn(string folder) => ResourcePaths.IsBelow(Path, folder);

    public byte[] ReadBytes() => read();

    public string ReadText() => Encoding.UTF8.GetString(read()).TrimStart('\uFEFF');

    /// <summary>Reports a fault of a file that has no nodes to report it at.</summary>
    public void Fault(string message, int line = 1) => ContentFaults.Report(new ContentFault(Name, line, "", message));

    public override string ToString() => Name;

    /// <summary>Parses ahead of need. Safe on any thread.</summary>
    internal void Parse() => _ = root.Value;
}
