namespace Undermaw;

/// <summary>For each side, the nodes of a growing floor that have an opening there onto a free cell.</summary>
internal sealed class OpenSides
{
    private readonly List<IProceduralDungeon>[] nodes =
    [
        [],
        [],
        [],
        [],
    ];
    private readonly HashSet<Cell> placed = [];

    public List<IProceduralDungeon> this[ProceduralDungeonDirection side] => nodes[(int)side];

    /// <summary>Takes in a node that has just been linked into the tree.</summary>
    public void BakePassages(IProceduralDungeon node)
    {
        var cell = CellOf(node);
        placed.Add(cell);
        foreach (var side in Sides.All)
        {
            this[side].RemoveAll(other => CellOf(other) + side.Step == cell);
            if (node.CanMakeConnection(side) && !placed.Contains(cell + side.Step))
                this[side].Add(node);
        }
    }

    /// <summary>The nodes that a room could be attached to.</summary>
    public IEnumerable<IProceduralDungeon> ParentsFor(IRoom room) =>
        Sides.All.Where(side => room.CanMakeConnection(side.Opposite)).SelectMany(side => this[side]);

    private static Cell CellOf(IProceduralDungeon node) => new(node.X, node.Y);
}
