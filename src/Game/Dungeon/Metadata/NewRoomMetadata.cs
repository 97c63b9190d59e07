/*
 * Reads a layout document through RoomLayout and copies its size and openings into arrays indexed
 * by side. A document with another root than RoomLayout.RootName gives zero size and no openings.
 */
using System.Xml;

namespace Undermaw;

/// <summary>A layout's size and openings as a plain record, for planning a floor without making any room.</summary>
public sealed class NewRoomMetadata
{
    public const float TileSize = 1;

    public NewRoomMetadata(XmlDocument xmlDocument)
    {
        XmlDocument = xmlDocument;
        var layout = new RoomLayout("", xmlDocument.DocumentElement!);
        (Width, Height) = (layout.Width, layout.Height);
        foreach (var side in Sides.All)
        {
            // The cast keeps the side because both enums number Left to Bottom from 0 to 3.
            if (layout.Opening(side) is { } offset)
                SetConnection((NewRoomLayerDirection)side, offset);
        }
    }

    public XmlDocument XmlDocument { get; }
    public int Width { get; }
    public int Height { get; }
    public NewRoomType Type { get; } = NewRoomType.Enemy;
    public Vector2 BoundTopRight { get; } = Vector2.One;
    public Vector2 BoundBottomLeft { get; } = Vector2.One;

    // By side: left, right, top, bottom.
    public bool[] CanMakeConnections { get; } = new bool[Sides.Count];
    /// <summary>
    /// Stays zero for a side without an opening, so CanMakeConnections tells whether an entry means
    /// anything.
    /// </summary>
    public Vector2[] ConnectionOffsets { get; } = new Vector2[Sides.Count];

    public IDungeonManager? DungeonManager { get; set; }
    public Door? Door { get; set; }
    public int BGMLayer { get; set; }
    public AudioClip? BGMClip { get; set; }

    /// <summary>
    /// Takes only the four real sides: NONE (-1) and MAX (4) fall outside the arrays and throw.
    /// </summary>
    public void SetConnection(NewRoomLayerDirection dir, Vector2 offset) =>
        (CanMakeConnections[(int)dir], ConnectionOffsets[(int)dir]) = (true, offset);
}
