namespace Undermaw;

/// <summary>The generator of the second floor design, begun and never grown: every attempt succeeds with no rooms.</summary>
public sealed class NewDungeonGenerator : IProceduralDungeonGenerateable
{
    public List<IProceduralDungeon> SortedDungeon { get; private set; } = [];
    public IProceduralDungeon Head => SortedDungeon[0];
    public IProceduralDungeon? Tail => null;
    public IProceduralDungeon? Restaurant { get; private set; }
    public IProceduralDungeon? Npc => null;

    public void Initialize()
    {
        Restaurant = null;
        SortedDungeon = [];
    }

    public ProceduralDungeonGenerateData Generate(int seed)
    {
        Rng.Seed(seed);
        return new(ProceduralDungeonGenerateResultType.Succeeded, 0);
    }

    public void DestroyAllGenerated() { }
}
