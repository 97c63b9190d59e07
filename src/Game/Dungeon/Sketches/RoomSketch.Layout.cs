/*
 * Turns a sketch's letter map and settings into one XML layout, and refuses a malformed one with a
 * FormatException. ToLayout first parses the map into a RoomMap, because the later steps ask that
 * grid for letters and cells, and then gathers the marks, which feed both SketchLayers and the
 * props. Waves and an elite lead to two alternative encounters, which share the rules for the
 * reward, the seal stone and the spawn points. Points are in room coordinates with y upwards and
 * the rock margin counted in.
 */
using System.Xml.Linq;

namespace Undermaw;

public sealed partial class RoomSketch
{
    /// <summary>
    /// A cell's coordinates are its centre, so half a unit down is its lower edge: cell (5, 3) has
    /// its floor at (5, 2.5).
    /// </summary>
    private static readonly Vector2 CellFloor = new(0, -0.5f);

    // Platforms lie three rows apart, and the seal stone hangs between two of them.
    private const int HighSealRows = 4;
    private const int LowSealRows = 1;

    /// <summary>The XML layout that this sketch stands for.</summary>
    /// <exception cref="FormatException">The map is malformed.</exception>
    public XElement ToLayout()
    {
        var grid = new RoomMap(map);
        // The list runs the check of unknown letters here, before anything is written, and spares
        // a second walk over the map, as both the layers and the props read it.
        var placed = PlacedMarks(grid).ToList();
        // XElement skips null content and unrolls sequences, so a room without waves gets no enemy
        // zone at all. It also refuses a repeated attribute, so a header key must differ from the
        // names written before it.
        return new XElement(
            RoomLayout.RootName,
            new XAttribute("width", grid.Width),
            new XAttribute("height", grid.Height),
            grid.OpenSides.Select(side => new XAttribute(side.LayoutName, Written(grid.PassageOf(side).ToVector()))),
            header.Select(setting => new XAttribute(setting.Key, setting.Value)),
            new SketchLayers(grid, theme).Write(placed),
            new XElement("props", SketchLayers.Always, placed.Where(entry => entry.Mark.prop is not null).Select(Prop)),
            grid.Find(RoomMap.Captive).Select(cell => new XElement("npcposition", Written(FloorOf(cell)))),
            waves.Count > 0 ? Encounter(grid) : null,
            elite.Count > 0 ? EliteEncounter(grid) : null
        );
    }

    /// <summary>
    /// Looks in the room's own marks before the theme's, so a room can override a theme's letter.
    /// Both come before the built-in test, so a built-in letter may carry a mark as well.
    /// </summary>
    private IEnumerable<(Cell Cell, RoomMark Mark)> PlacedMarks(RoomMap grid)
    {
        foreach (var cell in grid.Cells)
        {
            var letter = grid[cell].ToString();
            if (marks.TryGetValue(letter, out var mark) || theme.marks.TryGetValue(letter, out mark))
                yield return (cell, mark);
            else if (
                !RoomMap.IsBuiltIn(grid[cell])
                && !waves.Exists(wave => wave.ContainsKey(letter))
                && !elite.ContainsKey(letter)
            )
                throw new FormatException($"'{letter}' is neither a mark nor in a wave");
        }
    }

    /// <summary>
    /// Writes a phase for each wave, in list order. The pattern matches a list of exactly one cell,
    /// so a missing reward and a second one are both refused.
    /// </summary>
    private XElement Encounter(RoomMap grid)
    {
        if (grid.Find(RoomMap.Reward).ToList() is not [var reward])
            throw new FormatException($"a room with waves needs one '{RoomMap.Reward}' for its reward");
        return new XElement(
            "enemyzone",
            cursed ? new XAttribute[] { new("type", "cursed"), new("reward", 0) } : null,
            new XAttribute("rewardposition", Written(FloorOf(reward))),
            new XElement("sealstone", Written(SealPoint(grid, reward))),
            waves.Select(wave => new XElement("phase", wave.SelectMany(entry => Spawns(grid, entry.Key, entry.Value))))
        );
    }

    /// <summary>
    /// Like Encounter, but with a single phase and a single spawn. A sketch that sets both waves
    /// and an elite reaches this method too, and is refused here.
    /// </summary>
    private XElement EliteEncounter(RoomMap grid)
    {
        if (waves.Count > 0)
            throw new FormatException("an elite's room has no waves of its own");
        if (grid.Find(RoomMap.Reward).ToList() is not [var reward])
            throw new FormatException($"an elite's room needs one '{RoomMap.Reward}' for its reward");
        if (elite.Count != 1)
            throw new FormatException("an elite's room summons one elite");
        var (digit, enemy) = elite.Single();
        // The key must be one character long and that character must occur once on the map; "12"
        // fails the first test, a digit drawn twice the second.
        if (digit is not [var letter] || grid.Find(letter).ToList() is not [var spot])
            throw new FormatException($"the elite stands at '{digit}', which must be on the map once");
        return new XElement(
            EliteEnemyZone.ElementName,
            new XAttribute("rewardposition", Written(FloorOf(reward))),
            new XAttribute("chestprefab", eliteChest),
            new XElement("sealstone", Written(SealPoint(grid, reward))),
            new XElement(
                EncounterXml.PhaseElement,
                new XElement(
                    "spawn",
                    new XAttribute("pos", Written(SpawnPoint(grid, spot))),
                    new XAttribute("enemy", enemy)
                )
            )
        );
    }

    /// <summary>
    /// Gives one spawn to each cell that holds the digit, so three cells marked 1 bring three of
    /// the same enemy. The same digit may return in another wave with another enemy.
    /// </summary>
    private static IEnumerable<XElement> Spawns(RoomMap grid, string digit, string enemy)
    {
        if (digit is not [var letter] || grid.Find(letter).ToList() is not { Count: > 0 } cells)
            throw new FormatException($"a wave names '{digit}', which is not on the map");
        return cells.Select(cell => new XElement(
            "spawn",
            new XAttribute("pos", Written(SpawnPoint(grid, cell))),
            new XAttribute("enemy", enemy)
        ));
    }

    /// <summary>Walkers have their origin at their feet, flyers at their centre.</summary>
    private static Vector2 SpawnPoint(RoomMap grid, Cell cell) =>
        grid[cell - new Cell(0, 1)] is RoomMap.Rock or RoomMap.Platform or RoomMap.Opening
            ? FloorOf(cell)
            : cell.ToVector();

    /// <summary>
    /// Hangs the stone four rows above the reward if the five rows over it are free of rock and
    /// openings, otherwise one row above. For a reward at y = 3, rows 4 to 8 must be free to put it
    /// at 7; if not, it hangs at 4. Rows beyond the map repeat its top border, which is rock or
    /// opening, so a low ceiling is noticed.
    /// </summary>
    private static Vector2 SealPoint(RoomMap grid, Cell reward)
    {
        var isRoomy = Enumerable
            .Range(1, HighSealRows + 1)
            .All(rows => grid[reward + new Cell(0, rows)] is not (RoomMap.Rock or RoomMap.Opening));
        return new Vector2(reward.X, reward.Y + (isRoomy ? HighSealRows : LowSealRows));
    }

    /// <summary>
    /// The mark must have a prop, which ToLayout ensures by filtering. The mark's offset counts
    /// from the floor of the cell, not from its centre.
    /// </summary>
    private static XElement Prop((Cell Cell, RoomMark Mark) placed) =>
        new(
            "prop",
            new XAttribute("id", placed.Mark.prop!.id),
            new XAttribute("position", Written(FloorOf(placed.Cell) + placed.Mark.offset)),
            new XAttribute("rotation", placed.Mark.rotation),
            placed.Mark.data.Select(entry => new XElement("data", new XAttribute("key", entry.Key), entry.Value))
        );

    private static Vector2 FloorOf(Cell cell) => cell.ToVector() + CellFloor;

    /// <summary>
    /// The invariant culture keeps the decimal point a point; a decimal comma would be confused
    /// with the comma between x and y.
    /// </summary>
    private static string Written(Vector2 point) => FormattableString.Invariant($"{point.X},{point.Y}");
}
