using static Undermaw.ProceduralDungeonDirection;

namespace Undermaw;

/// <summary>A room's letter map in room coordinates, set into a margin of rock through which its openings run.</summary>
internal sealed class RoomMap
{
    public const char Rock = '#';
    public const char Air = '.';
    public const char Platform = '=';
    public const char Rising = '/';
    public const char Falling = '\\';
    public const char Opening = ':';
    public const char Reward = '*';
    public const char Captive = '?';

    /// <summary>The cells of rock added on every side.</summary>
    public const int Margin = 2;

    private readonly string[] rows;
    private readonly Dictionary<Cell, ProceduralDungeonDirection> openings = [];

    public RoomMap(string text)
    {
        rows = text.TrimEnd().Split('\n', StringSplitOptions.TrimEntries);
        (Width, Height) = (rows[0].Length + 2 * Margin, rows.Length + 2 * Margin);
        if (Array.FindIndex(rows, row => row.Length != rows[0].Length) is >= 0 and var uneven)
            throw new FormatException($"row {uneven + 1} is not as long as the first");
        foreach (var cell in Cells.Where(IsOnEdge))
            TraceOpening(cell);
        foreach (var side in OpenSides.Where(side => OpeningOf(side).Count(IsOnEdge) != Sides.OpeningCells))
            throw new FormatException($"the {side.LayoutName} opening must span {Sides.OpeningCells} cells");
    }

    public int Width { get; }
    public int Height { get; }

    public IEnumerable<Cell> Cells =>
        Enumerable.Range(0, Width * Height).Select(index => new Cell(index % Width, index / Width));

    public IEnumerable<ProceduralDungeonDirection> OpenSides => Sides.All.Where(openings.ContainsValue);

    /// <summary>The letter of a cell. The map's outermost letters go on for ever.</summary>
    public char this[Cell cell] =>
        rows[Math.Clamp(Height - Margin - 1 - cell.Y, 0, rows.Length - 1)][
            Math.Clamp(cell.X - Margin, 0, rows[0].Length - 1)
        ];

    public static bool IsBuiltIn(char letter) =>
        letter is Rock or Air or Platform or Rising or Falling or Opening or Reward or Captive;

    public IEnumerable<Cell> Find(char letter) => Cells.Where(cell => this[cell] == letter);

    public IEnumerable<Cell> OpeningOf(ProceduralDungeonDirection side) =>
        openings.Where(entry => entry.Value == side).Select(entry => entry.Key);

    /// <summary>One cell in from the edge, which is as far as the camera sees.</summary>
    public Cell PassageOf(ProceduralDungeonDirection side) =>
        OpeningOf(side).Where(IsOnEdge).MinBy(cell => cell.X + cell.Y) - side.Step;

    /// <summary>The letter of a cell when one side, or none, is open. A hole in the floor is covered by a platform.</summary>
    public char TerrainAt(Cell cell, ProceduralDungeonDirection open)
    {
        if (this[cell] != Opening)
            return this[cell];
        var inside = new Cell(Math.Clamp(cell.X, 0, Width - 1), Math.Clamp(cell.Y, 0, Height - 1));
        if (!openings.TryGetValue(inside, out var side) || side != open)
            return Rock;
        return side == Bottom && this[cell + Top.Step] != Opening ? Platform : Air;
    }

    private bool IsOnEdge(Cell cell) => EdgeOf(cell) != None;

    private ProceduralDungeonDirection EdgeOf(Cell cell) =>
        cell.X == 0 ? Left
        : cell.X == Width - 1 ? Right
        : cell.Y == Height - 1 ? Top
        : cell.Y == 0 ? Bottom
        : None;

    private void TraceOpening(Cell edge)
    {
        if (this[edge] is not (Rock or Opening))
            throw new FormatException($"the map's border may only hold '{Rock}' and '{Opening}'");
        var side = EdgeOf(edge);
        for (var cell = edge; this[cell] == Opening; cell -= side.Step)
        {
            if (EdgeOf(cell) == side.Opposite)
                throw new FormatException("an opening runs right through the room");
            openings[cell] = side;
        }
    }
}
