namespace Undermaw;

/// <summary>Which rooms of a grown floor have a working teleporter, besides those that always do.</summary>
internal static class FloorTeleporters
{
    private const int ExtraTeleporterOdds = 3;

    /// <summary>Dead ends and junctions get one, and now and then a room in a corridor.</summary>
    public static void SwitchOn(List<IProceduralDungeon> nodes)
    {
        foreach (var node in nodes)
            node.ActivateTeleporter |= Sides.All.Count(side => node.Neighbour(side) is not null) is 1 or > 2;
        foreach (var node in nodes)
        {
            var isLucky = Rng.Range(0, ExtraTeleporterOdds) == 0;
            var lit = Sides.All.Where(side => node.Neighbour(side)?.ActivateTeleporter == true);
            node.ActivateTeleporter |= isLucky && lit.SequenceEqual([ProceduralDungeonDirection.Right]);
        }
    }
}
