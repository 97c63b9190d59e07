namespace Undermaw;

/// <summary>Where a summoner raises its minions, and how they join the fight.</summary>
public static class Summoning
{
    private const int Margin = 3;
    private const int MostDraws = 64;
    private const float FloorProbe = 200;
    private const float CellProbe = 0.5f;
    private static readonly Vector2 fallbackPoint = new(10, 10);

    /// <summary>The floor below a free cell of the current room. Null when a room's every cell inside the margins is filled.</summary>
    public static Vector2? FindSpawnPoint()
    {
        var cell = fallbackPoint;
        if (StageManager.CurrentNode.OrNull()?.RoomObject.OrNull() is { } room)
        {
            // The cells between the margins are drawn a bounded number of times, for a room may have none free.
            if (
                Dice.Search(
                    () => new Vector2(Rng.Range(Margin, room.Width - Margin), Rng.Range(Margin, room.Height - Margin)),
                    spot => IsFree(room, spot) && IsOpenAt(room, FloorBelow(spot)),
                    MostDraws
                )
                is not { } free
            )
                return null;
            cell = free;
        }
        return FloorBelow(cell);
    }

    // The cell numbers are used as they stand, as world coordinates.
    private static Vector2 FloorBelow(Vector2 cell) =>
        Physics.Raycast(cell, Vector2.Down, FloorProbe, GameLayers.Tile) is { } floor ? floor.Point : cell;

    /// <summary>
    /// The ray falls through one-way platforms, and so through the one that covers a floor opening, onto the gate that
    /// bars it below: a minion raised there stands out of the hero's reach, and the fight never ends. A laid room
    /// takes only a landing whose cell its map leaves empty.
    /// </summary>
    private static bool IsOpenAt(IRoom room, Vector2 landing) =>
        room is not RoomFromXML laid || laid.GetTile(landing.X, landing.Y + CellProbe) == 0;

    /// <summary>
    /// Shows the summoning's effect, and a moment later raises the minion beside its summoner. One raised while a fight
    /// goes on joins it, and is counted among the summoner's own.
    /// </summary>
    public static IEnumerable<Wait> Raise(
        SceneObject summoner,
        SceneObject minion,
        SceneObject? fx,
        Vector2 point,
        float delay,
        ICollection<SceneObject?> raised
    )
    {
        var parent = summoner.Parent;
        if (fx != null)
            Scene.Spawn(fx, point, rotation: 0, parent);
        yield return Wait.Seconds(delay);
        var spawned = Scene.Spawn(minion, point, rotation: 0, parent);
        if (EnemyZone.current.OrNull() is { } zone && !zone.IsEndedBattle())
        {
            zone.spawnedEnemies.Add(spawned);
            raised.Add(spawned);
        }
        if (GameManager.Exists)
            SoundManager.PlayFX(GameManager.Instance.spawnClip);
    }

    private static bool IsFree(IRoom room, Vector2 cell) =>
        room is RoomFromXML laid
            ? laid.GetTile(cell.X, cell.Y) == 0
            : RoomRock.IsClear(cell, CellProbe, GameLayers.Tile);
}
