namespace Undermaw.Tests.Bosses;

/// <summary>A lair's markers for the framework's tests: one place that must be set, and a list that needs two.</summary>
public sealed class DrillArena : BossArena
{
    [ArenaPoint]
    public SceneObject? centre;

    [ArenaPoint(atLeast: 2)]
    public List<SceneObject> corners = [];
}
