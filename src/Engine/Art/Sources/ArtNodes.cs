namespace Undermaw.Engine;

/// <summary>Reads the small syntaxes that pictures are written in.</summary>
internal static class ArtNodes
{
    private static readonly Dictionary<string, Vector2> Places = new(StringComparer.OrdinalIgnoreCase)
    {
        ["topLeft"] = new(0, 0),
        ["top"] = new(0.5f, 0),
        ["topRight"] = new(1, 0),
        ["left"] = new(0, 0.5f),
        ["center"] = new(0.5f, 0.5f),
        ["centre"] = new(0.5f, 0.5f),
        ["right"] = new(1, 0.5f),
        ["bottomLeft"] = new(0, 1),
        ["bottom"] = new(0.5f, 1),
        ["bottomRight"] = new(1, 1),
    };

    public static string[] Words(string text) => text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);

    extension(ContentNode node)
    {
        public bool IsBlock => node.Text.Contains('\n');

        /// <summary>The lines of a text block, without blanks and comments, or the items of a list as lines.</summary>
        public IEnumerable<ContentNode> Lines() =>
            node.IsMap ? throw new ArtFault(node, "Expected lines of text or a list.")
            : node.IsList
                ? node.Items.Select(item =>
                    item.IsList ? item with { Text = string.Join(' ', item.Items.Select(word => word.Text)) } : item
                )
            : node
                .Text.Split('\n')
                .Select(
                    (line, index) =>
                        node with
                        {
                            Text = (line + " ").Split("# ")[0].Trim(),
                            Line = node.Line + (node.IsBlock ? index + 1 : 0),
                        }
                )
                .Where(line => line.Text.Length > 0);

        public float Number() => ArtFault.At(node, () => ArtNumber.Parse(node.Text));

        public Vector2 Pair() =>
            node.Items is [var x, var y] ? new Vector2(x.Number(), y.Number())
            : node.IsScalar ? new Vector2(node.Number())
            : throw new ArtFault(node, "Expected [x, y].");

        /// <summary>A point given as [x, y], or by name as a place on the box.</summary>
        public Vector2 PlaceOn(PixelBox box) =>
            node.IsList ? node.Pair()
            : Places.TryGetValue(node.Text, out var fraction) ? box.At(fraction)
            : throw new ArtFault(node, $"Expected [x, y] or one of {string.Join(", ", Places.Keys)}.");

        /// <summary>A map with this node as its one entry: what a shorthand stands for.</summary>
        public ContentNode Under(string key) =>
            new ContentNode(node.File, node.Line, node.Field).WithEntries([new(key, node)]);
    }
}
