namespace Undermaw;

/// <summary>What the generators share: the result of the last attempt, and the seeds of its nodes.</summary>
public abstract class FloorGenerator : Component, IProceduralDungeonGenerateable
{
    public List<IProceduralDungeon> SortedDungeon { get; protected set; } = [];
    public IProceduralDungeon Head => SortedDungeon[0];
    public IProceduralDungeon? Tail { get; protected set; }
    public IProceduralDungeon? Restaurant { get; protected set; }
    public IProceduralDungeon? Npc { get; protected set; }

    public virtual void Initialize() { }

    public ProceduralDungeonGenerateData Generate(int seed)
    {
        Forget();
        Rng.Seed(seed);
        var result = PlaceRooms(seed);
        if (result == ProceduralDungeonGenerateResultType.Succeeded)
            SeedNodes();
        return new(result, SortedDungeon.Count);
    }

    public void DestroyAllGenerated()
    {
        SortedDungeon.FirstOrDefault()?.DestroyAllChild();
        Forget();
    }

    /// <summary>Fills <see cref="SortedDungeon"/>, drawing from the freshly seeded <see cref="Rng"/>.</summary>
    protected abstract ProceduralDungeonGenerateResultType PlaceRooms(int seed);

    private void Forget() => (SortedDungeon, Tail, Restaurant, Npc) = ([], null, null, null);

    private void SeedNodes()
    {
        // A saved floor tells its rooms apart by their seeds.
        var taken = new HashSet<int>();
        foreach (var node in SortedDungeon)
        {
            do node.Seed = PropSeed.Draw();
            while (!taken.Add(node.Seed));
        }
    }
}
