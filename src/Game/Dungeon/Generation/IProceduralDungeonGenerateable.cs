namespace Undermaw;

/// <summary>Lays out a floor for the dungeon manager beside it. The same seed and save give the same floor.</summary>
public interface IProceduralDungeonGenerateable
{
    /// <summary>The nodes of the last attempt in the order of placing, the entrance first.</summary>
    List<IProceduralDungeon> SortedDungeon { get; }

    /// <summary>The entrance; only an attempt sets it.</summary>
    IProceduralDungeon Head { get; }

    /// <summary>The exit.</summary>
    IProceduralDungeon? Tail { get; }
    IProceduralDungeon? Restaurant { get; }

    /// <summary>Where a captive waits.</summary>
    IProceduralDungeon? Npc { get; }

    /// <summary>Call once, before the first attempt.</summary>
    void Initialize();

    /// <summary>Makes one attempt. After a failure, try the next seed.</summary>
    ProceduralDungeonGenerateData Generate(int seed);

    void DestroyAllGenerated();
}
