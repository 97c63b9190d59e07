namespace Undermaw;

/// <summary>What a spawn id in a room file stands for.</summary>
public interface IEnemySpawnSelector
{
    string ID { get; }

    SceneObject GetEnemyPrefab();
}
