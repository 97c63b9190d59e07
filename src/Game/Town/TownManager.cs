namespace Undermaw;

// TODO: the town's buildings, neighbours and events.
/// <summary>Runs the town.</summary>
public sealed class TownManager : Singleton<TownManager>
{
    public readonly Dictionary<int, SceneObject> instantiatedNPCs = [];

    public SceneObject? testNPCObject;
    public TownHardModeAltar? hardModeAltar;
}
