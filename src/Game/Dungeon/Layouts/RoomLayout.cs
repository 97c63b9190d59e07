using System.Xml;

namespace Undermaw;

/// <summary>A room's XML layout, parsed: its size, its openings and its elements. See docs/rooms.md.</summary>
public sealed class RoomLayout
{
    public const string Folder = "Room/";
    public const string RootName = "tilemap";

    private readonly Vector2?[] openings = new Vector2?[Sides.Count];

    public RoomLayout(string path, XmlElement root)
    {
        (Path, Root) = (path, root);
        if (root.Name != RootName)
            return;
        Width = int.Parse(root.Required("width"));
        Height = int.Parse(root.Required("height"));
        foreach (var side in Sides.All)
        {
            if (root.Setting(side.LayoutName) is { } position && position.Count(',') == 1)
                openings[(int)side] = LayoutValues.ParseVector(position);
        }
    }

    /// <summary>Below <see cref="Folder"/>.</summary>
    public string Path { get; }
    public XmlElement Root { get; }
    public int Width { get; }
    public int Height { get; }

    public static RoomLayout Load(string path)
    {
        var document = new XmlDocument();
        document.LoadXml(Resources.LoadText(Folder + path));
        return new RoomLayout(path, document.DocumentElement!);
    }

    /// <summary>The record that a prop element names, if there is one.</summary>
    public static MyPropData? RecordOf(XmlElement prop) =>
        MyTileManager.Instance.GetProp(int.Parse(prop.Required("id")));

    /// <summary>The passage position of a side; null when the room has no opening there.</summary>
    public Vector2? Opening(ProceduralDungeonDirection side) => side.IsSide ? openings[(int)side] : null;

    /// <summary>The elements that a room with these neighbours is built from.</summary>
    public IEnumerable<XmlElement> Elements(Func<ProceduralDungeonDirection, bool> hasNeighbour) =>
        Root.Name == RootName ? Root.Children().Where(element => Applies(element, hasNeighbour)) : [];

    /// <summary>A layer's ids by [x, y], with y counted from the bottom.</summary>
    public int[,] Grid(XmlElement layer)
    {
        var grid = new int[Width, Height];
        var lines = layer.InnerText.Split('\n');
        for (var line = 0; line < Height; line++)
        {
            var ids = line < lines.Length ? lines[line].TrimEnd('\r').Split(' ') : [];
            if (ids.Length < Width)
                throw new FormatException(
                    $"Line {line + 1} of a layer of the room {Path} has fewer than {Width} cells."
                );
            for (var x = 0; x < Width; x++)
                grid[x, Height - 1 - line] = int.Parse(ids[x]);
        }
        return grid;
    }

    private static bool Applies(XmlElement element, Func<ProceduralDungeonDirection, bool> hasNeighbour)
    {
        var side = Sides.Named(element.GetAttribute("dir"));
        return !side.IsSide || element.GetAttribute("opentype") != (hasNeighbour(side) ? "closed" : "opened");
    }
}
