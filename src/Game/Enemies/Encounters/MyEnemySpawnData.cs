namespace Undermaw;

/// <summary>Binds a spawn id to an enemy, or to several look-alikes of which one is drawn.</summary>
public sealed class MyEnemySpawnData : Asset, IEnemySpawnSelector, ISelfChecking
{
    public required string id;

    /// <summary>The first one's name also finds this record.</summary>
    public List<SceneObject> enemyPrefabList = [];

    public string ID => id;

    public SceneObject GetEnemyPrefab() => Dice.Pick(enemyPrefabList);

    public void Check(ContentSite site)
    {
        if (enemyPrefabList.Count == 0)
            site.Fault(nameof(enemyPrefabList), "a spawn record needs at least one enemy");
    }
}
