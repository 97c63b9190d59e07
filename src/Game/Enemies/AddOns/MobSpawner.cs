namespace Undermaw;

/// <summary>Keeps one enemy alive at its place, outside any room's fight.</summary>
public sealed class MobSpawner : Component
{
    public required SceneObject monsterPrefab;

    /// <summary>Seconds between looks at whether the enemy is still there.</summary>
    public float spawnRate = 3;

    private SceneObject? instantiated;

    public void Summon()
    {
        if (IsRunning && instantiated == null)
            instantiated = Scene.Spawn(monsterPrefab, Position, rotation: 0);
    }

    protected override void Started() => Every(0, spawnRate, Summon);
}
