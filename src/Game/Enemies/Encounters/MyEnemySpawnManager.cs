/*
 * Indexes the spawn records under EnemySpawn by id and by the name of their first enemy. The
 * constructor fills both tables through Initialize, which does nothing when called again, and
 * either lookup returns null for an unknown key.
 */
namespace Undermaw;

/// <summary>Every spawn record, by its id and by the name of its first enemy.</summary>
public sealed class MyEnemySpawnManager
{
    private static readonly PerGame<MyEnemySpawnManager> instance = new(() => new MyEnemySpawnManager());

    private readonly Dictionary<string, IEnemySpawnSelector> spawnDataContainer = [];
    private readonly Dictionary<string, IEnemySpawnSelector> spawnDataContainerWithName = [];
    private bool initialized;

    private MyEnemySpawnManager() => Initialize();

    public static MyEnemySpawnManager Instance => instance.Value;

    public void Initialize()
    {
        if (initialized)
            return;

        foreach (var record in Resources.LoadAll<MyEnemySpawnData>("EnemySpawn"))
            Register(record);
        initialized = true;
    }

    public IEnemySpawnSelector? GetElement(string id) => spawnDataContainer.GetValueOrDefault(id);

    public IEnemySpawnSelector? GetElementByName(string name) => spawnDataContainerWithName.GetValueOrDefault(name);

    /// <summary>
    /// The first record to claim a key keeps it. A repeated id stops before the name is tried, so
    /// that record enters neither table; if just the name is taken, GetElement still finds the
    /// record by its id.
    /// </summary>
    private void Register(MyEnemySpawnData record)
    {
        if (record.enemyPrefabList is not [var first, ..])
            Log.Error($"The spawn record {record.ID} has no enemies.");
        else if (
            !spawnDataContainer.TryAdd(record.ID, record) || !spawnDataContainerWithName.TryAdd(first.Name, record)
        )
            Log.Error($"The spawn record {record.ID} repeats the id or the first enemy of another.");
    }
}
