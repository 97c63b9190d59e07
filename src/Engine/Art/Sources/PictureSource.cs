/*
 * Resolves a picture's settings through a stack of content nodes, in which the nearest node that
 * has a setting wins. Create builds the stack: it finds the base through Find, which may itself
 * call Create for other pictures, and then adds what the family bequeaths. Member, Frame and Piece
 * derive further sources from a finished one and name it as their family, so that names can be
 * looked up outwards from them. The stack does not change after construction.
 */
namespace Undermaw.Engine;

/// <summary>A picture as written, with all that it inherits: first from its base, then from the family that it is in.</summary>
internal sealed class PictureSource
{
    /// <summary>
    /// Each step to a base adds one to the depth, so a chain of 24 bases is read and the next is
    /// refused. This ends a circle of bases with a fault at a node instead of endless recursion.
    /// </summary>
    private const int DeepestInheritance = 24;

    private static readonly string[] Drawings = ["grid", "shapes", "frames"];
    private static readonly string[] PartsOfADrawing = [.. Drawings, "pieces", "poses", "motion", "count", "letters"];
    private static readonly HashSet<string> Settings =
    [
        .. PartsOfADrawing,
        .. ArtNodes.Words("base key swap size mirror tile seed outline alpha pivot border ppu ease loop amount"),
        .. ArtNodes.Words("at joint parent behind side edge"),
    ];

    private readonly ContentLibrary library;
    private readonly PictureSource? family;
    private readonly ContentNode[] own;
    private readonly ContentNode[] layers;

    private PictureSource(
        ContentLibrary library,
        string path,
        PictureSource? family,
        ContentNode[] own,
        IEnumerable<ContentNode> inherited
    )
    {
        (this.library, Path, this.family, this.own) = (library, path, family, own);
        layers = [.. own, .. inherited];
    }

    public string Path { get; }

    public ContentNode Node => own[0];

    /// <summary>
    /// Only the own layers count, which include the base's. A name found in the family's layers
    /// would make a member contain its siblings and itself.
    /// </summary>
    public IEnumerable<string> MemberNames =>
        own.SelectMany(layer => layer.Entries.Keys).Where(name => !Settings.Contains(name)).Distinct();

    public bool HasDrawing => Drawings.Any(name => this[name] != null);

    public bool IsPicture => HasDrawing || PieceNames.Any(name => Piece(name).HasDrawing);

    /// <summary>The pieces of a figure, those of its rig first.</summary>
    public IEnumerable<string> PieceNames => All("pieces").Reverse().SelectMany(map => map.Entries.Keys).Distinct();

    private bool IsPiece { get; init; }

    public ContentNode? this[string setting] => All(setting).FirstOrDefault();

    public static PictureSource Of(ContentLibrary library, ContentFile file, int depth = 0) =>
        Create(library, file.Path, null, file.Root, depth);

    /// <summary>Every value that the picture has or inherits for a setting, the nearest first.</summary>
    public IEnumerable<ContentNode> All(string setting) => layers.Select(layer => layer[setting]).OfType<ContentNode>();

    /// <summary>What a letter paints. One entry of a key can serve several letters.</summary>
    public ContentNode? PaintOf(char letter) =>
        All("key").SelectMany(key => key.Entries).FirstOrDefault(entry => entry.Key.Contains(letter)).Value;

    public PictureSource? Member(string name, int depth = 0)
    {
        // The match yields the name as it is written, which the lookup in the layers then uses.
        var found = MemberNames.FirstOrDefault(member => ResourcePaths.Comparer.Equals(member, name));
        if (found == null)
            return null;
        // The nearest own layer replaces a base's member of the same name; the two are not merged
        // here.
        var node = own.Select(layer => layer[found]).OfType<ContentNode>().First();
        if (node.IsList)
            throw new ArtFault(node, $"'{found}' is neither a setting nor a picture.");
        // A member written as bare text is a shorthand: a block of lines stands for a grid, and a
        // single line for a motion.
        return Create(
            library,
            $"{Path}/{found}",
            this,
            node.IsMap ? node : node.Under(node.IsBlock ? "grid" : "motion"),
            depth
        );
    }

    /// <summary>
    /// An empty path gives this picture itself, and the first name that is not found makes the
    /// whole result null.
    /// </summary>
    public PictureSource? Descendant(string path, int depth = 0) =>
        path.Split('/', StringSplitOptions.RemoveEmptyEntries)
            .Aggregate((PictureSource?)this, (source, name) => source?.Member(name, depth));

    /// <summary>Another picture, by its resource path or by its name in an enclosing family.</summary>
    public PictureSource? Find(string name, ContentNode mention) => Find(library, this, name, mention, depth: 0);

    /// <summary>
    /// The list of frames is taken out of the inherited layers, or a frame would find the list that
    /// it came from and Sketch would expand it again without end.
    /// </summary>
    public PictureSource Frame(ContentNode node) =>
        new(
            library,
            Path,
            this,
            [node.IsMap ? node : node.Under("grid")],
            layers.Select(layer => layer.Without("frames"))
        );

    /// <summary>A piece shares the figure's key, and its mirror too unless it is a grid of its own.</summary>
    public PictureSource Piece(string name)
    {
        // The fallback is an empty map, because Node needs a first own layer even when no layer
        // describes the piece.
        ContentNode[] nodes =
        [
            .. All("pieces")
                .Select(pieces => pieces[name])
                .OfType<ContentNode>()
                .Select(node => node.IsMap ? node : node.Under(node.IsBlock ? "grid" : "letters"))
                .DefaultIfEmpty(Node.WithEntries([])),
        ];
        // A mirror comes with the size, since Sketch places the axis by it.
        var sharesMirror = this["mirror"] != null && nodes.All(node => node["grid"] == null);
        string[] shared = sharesMirror ? ["key", "ease", "mirror", "size"] : ["key", "ease"];
        // Each shared value is wrapped under its setting's name again, which makes it a layer that
        // holds nothing else, and the nearest still comes first.
        return new(
            library,
            Path,
            this,
            nodes,
            shared.SelectMany(setting => All(setting).Select(node => node.Under(setting)))
        )
        {
            IsPiece = true,
        };
    }

    private static PictureSource Create(
        ContentLibrary library,
        string path,
        PictureSource? family,
        ContentNode node,
        int depth
    )
    {
        if (depth > DeepestInheritance)
            throw new ArtFault(node, "This picture is its own base.");
        RefuseMembersNamedAsSettings(node);
        // The search starts at the family, as this picture does not exist yet. A base can
        // therefore be named like a sibling.
        var parent = node["base"] is { } name
            ? Find(library, family, name.Text, name, depth + 1)
                ?? throw new ArtFault(name, $"There is no picture '{name.Text}'.")
            : null;
        // The base's own layers join this picture's own below, so they are skipped here and only
        // what the base inherited is left.
        var inherited = parent?.layers.Skip(parent.own.Length) ?? [];
        var drawsItself = parent?.HasDrawing == true || Drawings.Any(drawing => node[drawing] != null);
        // The order decides who wins: this node, the base's own layers, what the base inherited,
        // and last the family's bequest.
        return new(
            library,
            path,
            family,
            [node, .. parent?.own ?? []],
            inherited.Concat(family?.Bequest(drawsItself) ?? [])
        );
    }

    private static PictureSource? Find(
        ContentLibrary library,
        PictureSource? scope,
        string name,
        ContentNode mention,
        int depth
    )
    {
        // The nearest family wins, and the library is asked only after the outermost one. A name
        // mentioned in orc.yaml is tried there as a path of its own and then below orc.
        for (; scope != null; scope = scope.family)
        {
            if (scope.Descendant(name, depth) is { } near)
                return near;
        }
        return AtPath(library, name, depth)
            ?? AtPath(library, $"{System.IO.Path.ChangeExtension(mention.File, null)}/{name}", depth);
    }

    private static void RefuseMembersNamedAsSettings(ContentNode node)
    {
        foreach (var (name, value) in node.Entries.Where(entry => Settings.Contains(entry.Key)))
        {
            // A block of text or a map with a drawing under a setting's name is taken for a
            // picture that would otherwise vanish among the settings.
            var isDrawing = value.IsBlock || Drawings.Any(drawing => value[drawing] != null);
            if (isDrawing && name is not ("grid" or "shapes" or "poses"))
                throw new ArtFault(value, $"'{name}' is a setting. Give a picture of that name a capital letter.");
        }
    }

    private static PictureSource? AtPath(ContentLibrary library, string path, int depth) =>
        library
            .Locate(path)
            .Where(place => place.File.IsYaml)
            .Select(place => Of(library, place.File, depth).Descendant(place.Entry, depth))
            .FirstOrDefault(source => source != null);

    // A member with a drawing of its own is another picture altogether, not a pose of the family's.
    private IEnumerable<ContentNode> Bequest(bool toAnotherDrawing)
    {
        if (!toAnotherDrawing)
            return layers;
        // A piece still hands on its size and mirror, a whole picture keeps those back too, and a
        // family without a drawing withholds nothing. Settings such as the key pass in each case.
        string[] withheld =
            IsPiece ? PartsOfADrawing
            : IsPicture ? [.. PartsOfADrawing, "size", "mirror"]
            : [];
        return layers.Select(layer => layer.Without(withheld));
    }
}
