namespace Undermaw;

/// <summary>The registry of buildings.</summary>
// TODO: loading the records and paying for buildings.
public sealed class BuildManager
{
    private static readonly PerGame<BuildManager> instance = new(() => new BuildManager());

    public static BuildManager Instance => instance.Value;

    public void Initialize() { }
}
