/*
 * Loads a room layout and paints it onto one canvas in four passes: wall layers, props, tile
 * layers and spawns. The order matters, since each pass blends over what is already there. Each
 * pass finds its elements in the layout and their sprites in the game's own managers or records,
 * and Stamp turns room positions into canvas pixels.
 */
using System.Numerics;
using System.Xml;

namespace Undermaw.Workbench;

/// <summary>Paints a whole room, unlit, with every side open and all its waves standing in it at once.</summary>
public sealed class RoomPortrait
{
    /// <summary>
    /// Stamp copies sprites pixel for pixel, so a cell has to measure the default pixels per unit
    /// for the parts to meet.
    /// </summary>
    private const int CellPixels = (int)Sprite.DefaultPixelsPerUnit;

    private readonly RoomLayout layout;
    private readonly Bitmap canvas;

    private RoomPortrait(RoomLayout layout) =>
        (this.layout, canvas) = (layout, new Bitmap(layout.Width * CellPixels, layout.Height * CellPixels));

    /// <summary>
    /// The path must begin with the room folder, as that prefix is cut off by length alone.
    /// </summary>
    public static Sprite Paint(string path)
    {
        var portrait = new RoomPortrait(RoomLayout.Load(path[RoomLayout.Folder.Length..]));
        portrait.PaintLayers("wall", MyTileManager.Instance.GetWall);
        portrait.PaintProps();
        portrait.PaintLayers("tile", MyTileManager.Instance.GetTile);
        portrait.PaintSpawns();
        return new Sprite(portrait.canvas) { Pivot = Vector2.Zero };
    }

    private IEnumerable<XmlElement> Elements(string name) =>
        layout.Elements(_ => true).Where(element => element.Name == name);

    private void PaintLayers(string type, Func<int, MyTileData?> find)
    {
        // A grid number without tile data gives a null sprite, which Stamp passes over, leaving
        // the cell as it was.
        foreach (var grid in Elements("layer").Where(layer => layer.Required("type") == type).Select(layout.Grid))
        {
            for (var x = 0; x < layout.Width; x++)
            for (var y = 0; y < layout.Height; y++)
                Stamp(find(grid[x, y])?.GetCurrent(0), new Vector2(x, y));
        }
    }

    private void PaintProps()
    {
        // Only the first of a record's props is painted.
        foreach (var prop in Elements("props").SelectMany(group => group.Children()))
            PaintTemplate(RoomLayout.RecordOf(prop)?.props.FirstOrDefault(), prop.Required("position"));
    }

    private void PaintSpawns()
    {
        foreach (
            var spawn in Elements("enemyzone")
                .SelectMany(zone => zone.GetElementsByTagName("spawn").OfType<XmlElement>())
        )
        {
            // The enemy attribute can list several names; of "a,b" only "a" is painted.
            var record = MyEnemySpawnManager.Instance.GetElement(spawn.Required("enemy").Split(',')[0]);
            PaintTemplate(record?.GetEnemyPrefab(), spawn.Required("pos"));
        }
    }

    private void PaintTemplate(SceneObject? template, string position)
    {
        if (template == null)
            return;
        // Inactive renderers are painted too, each at its own position added to that of the
        // element.
        foreach (var renderer in template.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            Stamp(renderer.sprite, LayoutValues.ParseVector(position) + renderer.Position);
    }

    private void Stamp(Sprite? sprite, Vector2 position)
    {
        if (sprite is null)
            return;
        // Whole positions are cell centres, hence the half cell. At position 0, a sprite whose
        // bounds run from -0.5 to 0.5 starts at pixel column 0, and its top lies one cell above
        // the canvas's bottom, as room heights count upwards and rows downwards.
        var left = Maths.RoundToInt((position.X + sprite.Bounds.Min.X + 0.5f) * CellPixels);
        var top = canvas.Height - Maths.RoundToInt((position.Y + sprite.Bounds.Max.Y + 0.5f) * CellPixels);
        for (var y = 0; y < sprite.Bitmap.Height; y++)
        for (var x = 0; x < sprite.Bitmap.Width; x++)
        {
            if (!canvas.Contains(left + x, top + y))
                continue;
            // A reference into the canvas, so the assignment below changes the pixel itself.
            ref var below = ref canvas[left + x, top + y];
            var above = sprite.Bitmap[x, y].ToColor();
            below = Color.Lerp(below.ToColor(), above.WithAlpha(1), above.A).ToPixel();
        }
    }
}
