namespace Undermaw;

/// <summary>A theme's tiles or walls by role. The variant that a cell gets depends only on where the cell is.</summary>
internal sealed class TileSet(IEnumerable<MyTileData> records)
{
    private readonly Dictionary<string, int[]> roles = records
        .GroupBy(record => record.AssetName.TrimEnd("0123456789".ToCharArray()), record => record.id)
        .ToDictionary(role => role.Key, role => role.ToArray());

    /// <summary>The id for a cell, the role's first variant half of the time; null when the set lacks the role.</summary>
    public int? Find(string role, Cell cell) =>
        roles.TryGetValue(role, out var ids) ? ids[Math.Max(0, Scramble(cell) % (2 * ids.Length) - ids.Length)] : null;

    public int Require(string role, Cell cell) =>
        Find(role, cell) ?? throw new FormatException($"the theme has no '{role}'");

    private static int Scramble(Cell cell)
    {
        var hash = (uint)(cell.X * 374_761_393 + cell.Y * 668_265_263);
        hash = (hash ^ (hash >> 13)) * 1_274_126_177;
        return (int)(hash >> 16);
    }
}
