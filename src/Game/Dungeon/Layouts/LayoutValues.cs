using System.Xml;

namespace Undermaw;

/// <summary>Reads the values of a room layout. Whatever is missing or malformed is a <see cref="FormatException"/>.</summary>
public static class LayoutValues
{
    public static Vector2 ParseVector(string text) =>
        Numbers(text) is [var x, var y, ..] ? new(x, y) : throw new FormatException($"'{text}' is no vector.");

    public static Color ParseColor(string text) =>
        Numbers(text) is [var r, var g, var b, var a, ..]
            ? new(r, g, b, a)
            : throw new FormatException($"'{text}' is no colour.");

    /// <summary>An attribute, or null when it is absent, empty or "null".</summary>
    public static string? Setting(this XmlElement element, string name) =>
        element.GetAttribute(name) is not ("" or "null") and var value ? value : null;

    public static string Required(this XmlElement element, string name) =>
        element.GetAttributeNode(name)?.Value ?? throw new FormatException($"<{element.Name}> needs \"{name}\".");

    public static IEnumerable<XmlElement> Children(this XmlElement element) => element.ChildNodes.OfType<XmlElement>();

    private static float[] Numbers(string text) => Array.ConvertAll(text.Split(','), float.Parse);
}
