namespace Undermaw;

/// <summary>An object's own seed, drawn from its parent's, by which its rolls and its saved state survive a reload.</summary>
public sealed class PropSeed : Component
{
    public const int SeedLimit = 100_000_000;

    /// <summary>Answers with the seed of the room that the hero is in.</summary>
    public bool useRoomSeed;

    public int Seed
    {
        get => useRoomSeed && StageManager.CurrentNode.OrNull() is { } node ? node.Seed : field;
        set;
    }

    /// <summary>A new seed from a stream, or else from the shared generator.</summary>
    public static int Draw(RandomStream? random = null) => random?.Range(0, SeedLimit) ?? Rng.Range(0, SeedLimit);

    /// <summary>Gives an object a seed: this one, or else a fresh draw.</summary>
    public static PropSeed Give(SceneObject target, int? seed = null)
    {
        var propSeed = target.GetOrAdd<PropSeed>();
        propSeed.SetSeed(seed ?? Draw());
        return propSeed;
    }

    public void SetSeed(int seed) => Seed = seed;
}
