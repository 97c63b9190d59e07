/*
 * Turns a node into a Color by trying a list of channels, then Color.TryParse, then the static
 * properties of Color, and last the palettes, so a standard name wins over a palette's colour of
 * the same name.
 */
using System.Reflection;

namespace Undermaw.Engine;

/// <summary>Reads "#rrggbb", "#rrggbbaa", [r, g, b], [r, g, b, a], a palette colour, or a plain name such as white.</summary>
internal sealed class ColorReader : ValueReader<Color>
{
    private readonly IColorNames[] palettes = TypeCatalog.CreateAll<IColorNames>();

    public override Color Read(ContentNode node, ContentBinder binder)
    {
        // Items that fail to bind are dropped, hence the second count; three channels get an alpha
        // of 1.
        if (node.Items.Count is 3 or 4 && binder.Read<float[]>(node) is { Length: >= 3 } channels)
            return new Color(channels[0], channels[1], channels[2], channels.Length > 3 ? channels[3] : 1);
        if (Color.TryParse(node.Text, out var color))
            return color;
        return Standard(node.Text)
            ?? palettes.Select(palette => palette.Find(node.Text)).FirstOrDefault(found => found is not null)
            ?? throw new FormatException($"expected a colour, found {node}");
    }

    private static Color? Standard(string name) =>
        typeof(Color)
            .GetProperty(name, BindingFlags.Public | BindingFlags.Static | BindingFlags.IgnoreCase)
            ?.GetValue(null) as Color?;
}
