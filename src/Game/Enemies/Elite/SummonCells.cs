namespace Undermaw;

/// <summary>
/// Where the gaol's bull, the swamp's champion and the ice wraith raise what they call: a whole cell of the room three
/// or more from its edges, with a clear circle about it, drawn within the elites' shared bound.
/// </summary>
public static class SummonCells
{
    private const int Margin = 3;
    private const float Clearance = 1.5f;

    /// <summary>The floor under a clear cell, for a walker; null when the bound runs out, and the call is skipped.</summary>
    public static Vector2? OnTheFloor() => EnemyAI_Elite.FindSummonSpot(Cell, Clearance);

    /// <summary>A clear cell, for a flyer, which needs no floor; null when the bound runs out.</summary>
    public static Vector2? InTheAir() => EnemyAI_Elite.Redraw(Cell, cell => EnemyAI_Elite.IsClear(cell, Clearance));

    /// <summary>
    /// A clear cell, for a flyer, about which the view can hold a body of this size beside the hero, so that the players
    /// see what comes there and what rides it; any clear cell when the bound runs out before one is found.
    /// </summary>
    public static Vector2? InView(Vector2 size)
    {
        if (!PlayerTracker.Exists)
            return InTheAir();
        var tracker = PlayerTracker.Instance;
        return EnemyAI_Elite.Redraw(
                Cell,
                cell => EnemyAI_Elite.IsClear(cell, Clearance) && tracker.CanHold(Rect.Around(cell, size))
            ) ?? InTheAir();
    }

    /// <summary>Hands a raised enemy to the summoner's room, and sets it on the hero or the dog.</summary>
    public static void Enlist(EnemyAI_Elite summoner, SceneObject minion)
    {
        summoner.Register(minion);
        minion.Get<EnemyAI_Basic>().OrNull()?.SetTarget(summoner.GetRandomTarget());
    }

    /// <summary>The game's own flash and sound of a summoning, at the spot.</summary>
    public static void ShowArrival(Vector2 spot)
    {
        if (!GameManager.Exists)
            return;
        Tells.Show(GameManager.Instance.spawnFxPrefab, spot);
        SoundManager.PlayFX(GameManager.Instance.spawnClip);
    }

    private static Vector2 Cell()
    {
        var (width, height) = StageManager.CurrentNode?.RoomObject.OrNull() is { } room
            ? (room.Width, room.Height)
            : (0, 0);
        return new Vector2(Rng.Range(Margin, width - Margin), Rng.Range(Margin, height - Margin));
    }
}
