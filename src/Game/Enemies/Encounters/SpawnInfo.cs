namespace Undermaw;

/// <summary>One entry of a wave: which enemy, where, how many, and in rooms with which exits.</summary>
public sealed class SpawnInfo
{
    public SpawnType spawnType;
    public SpawnPositionType positionType;

    /// <summary>From the room's origin.</summary>
    public Vector2 spawnLocalPosition;
    public Vector2 spawnLocalPosition2;
    public SceneObject? monsterPrefab;
    public SceneObject[] monstersPrefab = [];
    public bool muteSpawnSound;

    /// <summary>Seconds before each of its enemies.</summary>
    public float delayTime;
    public Criteria leftCriteria;
    public Criteria rightCriteria;
    public Criteria topCriteria;
    public Criteria bottomCriteria;

    /// <summary>Copies besides the first.</summary>
    public int spawnCount;

    public enum SpawnType
    {
        NORMAL,
        RANDOM,
    }

    public enum SpawnPositionType
    {
        NORMAL,
        BETWEEN_FROMTO,
    }

    public enum Criteria
    {
        NONE,
        IS_CONNECTED,
        IS_DISCONNECTED,
    }

    public SpawnInfo Clone() => (SpawnInfo)MemberwiseClone();

    /// <summary>Whether the room has the exits that this entry asks for.</summary>
    public bool Suits(IProceduralDungeon? node) =>
        Holds(leftCriteria, node.OrNull()?.Left)
        && Holds(rightCriteria, node.OrNull()?.Right)
        && Holds(topCriteria, node.OrNull()?.Top)
        && Holds(bottomCriteria, node.OrNull()?.Bottom);

    public Vector2 DrawPosition() =>
        positionType switch
        {
            SpawnPositionType.NORMAL => spawnLocalPosition,
            SpawnPositionType.BETWEEN_FROMTO => new Vector2(
                Rng.Range(spawnLocalPosition.X, spawnLocalPosition2.X),
                Rng.Range(spawnLocalPosition.Y, spawnLocalPosition2.Y)
            ),
            _ => Vector2.Zero,
        };

    public SceneObject? DrawEnemy()
    {
        if (spawnType == SpawnType.NORMAL)
            return monsterPrefab;
        return monstersPrefab.Length > 0 ? Dice.Pick(monstersPrefab) : null;
    }

    private static bool Holds(Criteria criteria, IProceduralDungeon? neighbour) =>
        criteria == Criteria.NONE
        || criteria == (neighbour.IsGone() ? Criteria.IS_DISCONNECTED : Criteria.IS_CONNECTED);
}
