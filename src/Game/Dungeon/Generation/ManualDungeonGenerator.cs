namespace Undermaw;

/// <summary>Builds a floor whose rooms were placed by hand. The seed only decides what is in them.</summary>
public sealed class ManualDungeonGenerator : FloorGenerator
{
    /// <summary>
    /// The entrance first. A room at n steps from it grows through the sides flagged in entry n, wherever that
    /// entry's own room lies.
    /// </summary>
    public required List<GenerateInfo> generateInfo;

    protected override ProceduralDungeonGenerateResultType PlaceRooms(int seed)
    {
        foreach (var info in generateInfo)
            info.roomPrefab.LoadMetadata();
        GenerateFromInfo(ProceduralDungeon.Entrance(generateInfo[0].roomPrefab));
        return ProceduralDungeonGenerateResultType.Succeeded;
    }

    private void GenerateFromInfo(IProceduralDungeon node)
    {
        SortedDungeon.Add(node);
        if (node.DistanceFromHead >= generateInfo.Count)
            return;
        foreach (var side in Sides.All.Where(generateInfo[node.DistanceFromHead].GrowsThrough))
        {
            if (
                FindGenerateInfo(node.X + side.Step.X, node.Y + side.Step.Y) is { } next
                && node.AddChild(side, next.roomPrefab, next.type) is { } child
            )
                GenerateFromInfo(child);
        }
    }

    private GenerateInfo? FindGenerateInfo(int x, int y) => generateInfo.Find(info => info.x == x && info.y == y);
}
