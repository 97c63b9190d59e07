using static Undermaw.ProceduralDungeonDirection;

namespace Undermaw;

/// <summary>Picks a theme's tile, back wall, trim and shade for each cell of a map, given which side is open.</summary>
internal sealed class RoomDresser(RoomMap map, TileSet tiles, TileSet walls, ProceduralDungeonDirection open)
{
    /// <summary>How far from open air the ground still shows its stones.</summary>
    public const int Reach = 2;

    private static readonly ProceduralDungeonDirection[] Ends = [Top, Bottom];
    private static readonly ProceduralDungeonDirection[] Flanks = [Left, Right];

    public int Ground(Cell cell) =>
        At(cell) switch
        {
            RoomMap.Rock => tiles.Require(RockRole(cell), cell),
            RoomMap.Platform => tiles.Require(
                "Platform" + Names(Flanks, side => IsAir(cell + side.Step) && At(cell + side.Step) != RoomMap.Platform),
                cell
            ),
            RoomMap.Rising => tiles.Require(IsRock(cell + Bottom.Step) ? "StairToRight" : "CeilingToLeft", cell),
            RoomMap.Falling => tiles.Require(IsRock(cell + Bottom.Step) ? "StairToLeft" : "CeilingToRight", cell),
            _ => 0,
        };

    public int Back(Cell cell) => IsRock(cell) ? 0 : walls.Require("Back", cell);

    /// <summary>The shadow, and the clutter, where the back wall meets the ground.</summary>
    public int Shade(Cell cell)
    {
        if (!IsAir(cell))
            return 0;
        var end = Names(Ends, side => IsRock(cell + side.Step));
        var flank = Names(Flanks, side => IsRock(cell + side.Step));
        return walls.Find($"Shade{end}{flank}", cell) ?? 0;
    }

    /// <summary>The cells of a pillar or a chain from its foot up to the ceiling, and their pictures.</summary>
    public IEnumerable<(Cell Cell, int Id)> Rise(Cell foot, string role)
    {
        for (var cell = foot; !IsRock(cell); cell += Top.Step)
        {
            var end =
                cell == foot ? "Foot"
                : IsRock(cell + Top.Step) ? "Head"
                : "";
            yield return (cell, walls.Find(role + end, cell) ?? walls.Require(role, cell));
        }
    }

    private string RockRole(Cell cell)
    {
        if (Names([.. Ends, .. Flanks], side => IsAir(cell + side.Step)) is not "" and var faces)
            return faces;
        foreach (var end in Ends)
        foreach (var flank in Flanks)
        {
            if (IsAir(cell + end.Step + flank.Step))
                return $"Inner{end}{flank}";
        }
        return IsNearAir(cell) ? "Dim" : "Deep";
    }

    private bool IsNearAir(Cell cell)
    {
        for (var x = -Reach; x <= Reach; x++)
        for (var y = -Reach; y <= Reach; y++)
        {
            if (IsAir(cell + new Cell(x, y)))
                return true;
        }
        return false;
    }

    private char At(Cell cell) => map.TerrainAt(cell, open);

    private bool IsRock(Cell cell) => At(cell) == RoomMap.Rock;

    private bool IsAir(Cell cell) => At(cell) is not (RoomMap.Rock or RoomMap.Rising or RoomMap.Falling);

    private static string Names(ProceduralDungeonDirection[] sides, Func<ProceduralDungeonDirection, bool> test) =>
        string.Concat(sides.Where(test));
}
