/*
 * Writes the wall and tile layers of a layout as grids of ids. Each kind of layer is picked once
 * with all openings shut, then again for each open side, and the cells that differ move out of the
 * permanent layer into an opened and a closed one. RoomDresser chooses the ids, and the two
 * TileSets behind it supply the variants.
 */
using System.Xml.Linq;

namespace Undermaw;

/// <summary>Writes a map's layers: what is always there, and around each opening an opened and a closed version.</summary>
internal sealed class SketchLayers(RoomMap map, RoomTheme theme)
{
    private readonly TileSet tiles = new(theme.tiles);
    private readonly TileSet walls = new(theme.walls);

    /// <summary>The attributes of an element that does not depend on a side.</summary>
    public static XAttribute[] Always => When("main", "opened");

    public IEnumerable<XElement> Write(List<(Cell Cell, RoomMark Mark)> marks) =>
        [
            .. Layers("wall", (dresser, cell) => dresser.Back(cell)),
            Layer("wall", Always, Trim(marks)),
            .. Layers("wall", (dresser, cell) => dresser.Shade(cell)),
            .. Layers("tile", (dresser, cell) => dresser.Ground(cell)),
        ];

    /// <summary>
    /// Uses the dresser with all openings shut, so a pillar or chain stops at a shut opening as it
    /// does at rock. Where two rises share a cell, the later mark wins.
    /// </summary>
    private Dictionary<Cell, int> Trim(List<(Cell Cell, RoomMark Mark)> marks)
    {
        var dresser = Dresser(ProceduralDungeonDirection.None);
        var trim = new Dictionary<Cell, int>();
        foreach (var (foot, mark) in marks.Where(placed => placed.Mark.rise is not null))
        foreach (var (cell, id) in dresser.Rise(foot + new Cell(0, mark.riseFrom), mark.rise!))
            trim[cell] = id;
        return trim;
    }

    private List<XElement> Layers(string type, Func<RoomDresser, Cell, int> pick)
    {
        var shut = Dresser(ProceduralDungeonDirection.None);
        var always = map.Cells.ToDictionary(cell => cell, cell => pick(shut, cell));
        List<XElement> layers = [];
        foreach (var side in map.OpenSides)
        {
            var open = Dresser(side);
            // The list must be made now: a lazy query would look into the permanent cells again
            // after they were removed below. TryGetValue also drops cells outside the map.
            var changed = Around(side)
                .Where(cell => always.TryGetValue(cell, out var id) && id != pick(open, cell))
                .ToList();
            layers.Add(
                Layer(
                    type,
                    When(side.LayoutName, "opened"),
                    changed.ToDictionary(cell => cell, cell => pick(open, cell))
                )
            );
            layers.Add(
                Layer(type, When(side.LayoutName, "closed"), changed.ToDictionary(cell => cell, cell => always[cell]))
            );
            // A cell belongs to one side only. Near two openings it goes to the first side that
            // changes it, and the next no longer finds it here.
            changed.ForEach(cell => always.Remove(cell));
        }
        // Built last, when the cells that depend on an opening are gone from it and so are written
        // as 0.
        return [Layer(type, Always, always), .. layers];
    }

    /// <summary>The cells whose look can depend on an opening.</summary>
    private IEnumerable<Cell> Around(ProceduralDungeonDirection side)
    {
        // With a reach of 2 the steps run from -2 to 2, a square of 25 cells around each opening
        // cell. The squares overlap, and Distinct removes the repeats, which would break the
        // dictionaries made from them.
        var steps = Enumerable.Range(-RoomDresser.Reach, 2 * RoomDresser.Reach + 1);
        return (
            from cell in map.OpeningOf(side)
            from x in steps
            from y in steps
            select cell + new Cell(x, y)
        ).Distinct();
    }

    /// <summary>
    /// A cell without an id becomes 0. Cells come bottom row first, so the rows are reversed and
    /// the first line of text is the top of the room.
    /// </summary>
    private XElement Layer(string type, XAttribute[] condition, Dictionary<Cell, int> ids)
    {
        var lines = map
            .Cells.Select(cell => ids.GetValueOrDefault(cell))
            .Chunk(map.Width)
            .Reverse()
            .Select(row => string.Join(' ', row));
        return new XElement("layer", new XAttribute("type", type), condition, string.Join('\n', lines));
    }

    private RoomDresser Dresser(ProceduralDungeonDirection open) => new(map, tiles, walls, open);

    private static XAttribute[] When(string side, string state) => [new("dir", side), new("opentype", state)];
}
