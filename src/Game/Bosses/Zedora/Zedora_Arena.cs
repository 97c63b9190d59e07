namespace Undermaw;

/// <summary>
/// Zedora's sanctum: her ten stands (the galleries' ends in pairs, then the floor's left and right), the spot and the
/// four diagonals of her cross zones, and the places where her sword calls up its cultists.
/// </summary>
public sealed class Zedora_Arena : BossArena, ISelfChecking
{
    public const int StandCount = 10;
    public const int CrossCount = 9;

    [ArenaPoint(atLeast: StandCount)]
    public List<SceneObject> stands = [];

    /// <summary>How she faces on each stand after a move that does not look at the hero: 1 right, -1 left, 0 as she was.</summary>
    public int[] standFacings = [];

    [ArenaPoint(atLeast: CrossCount)]
    public List<SceneObject> crosses = [];

    [ArenaPoint(atLeast: 1)]
    public List<SceneObject> cultists = [];

    /// <summary>Each stand with its facing as z.</summary>
    /// <remarks>
    /// A loop, not a query: a query over vectors is compiled when first met, and she is the first to make one, in the
    /// step of her entrance.
    /// </remarks>
    public Vector3[] Stands()
    {
        var found = new Vector3[stands.Count];
        for (var i = 0; i < found.Length; i++)
            found[i] = new Vector3(PositionOf(stands[i]), i < standFacings.Length ? standFacings[i] : 0);
        return found;
    }

    void ISelfChecking.Check(ContentSite site)
    {
        if (standFacings.Length != stands.Count)
            site.Fault(nameof(standFacings), $"needs a facing for each of the {stands.Count} stands");
    }
}
