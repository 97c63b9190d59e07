namespace Undermaw;

/// <summary>
/// Beside a trial's fight: a fairy after each wave while none of its own still flies, and at the end the clear object,
/// with every bullet still in the air gone at once. Where a lever's stone bars the way in, the stone comes down behind
/// the lent hero once the fight has begun and lifts again when it is won, to let him back to the bell.
/// </summary>
public sealed class Task_EnemyZone : Component
{
    [Transient]
    public EnemyZone _enemyZone = null!;

    /// <summary>The room's clear object, hidden until the fight is won.</summary>
    public TaskClearObject? taskClearObject;

    /// <summary>The lever whose stone bars the way into the fight, if one does.</summary>
    public Lever? lever;

    public SceneObject? clearFXPrefab;
    public SceneObject? fairyPrefab;

    [Transient]
    public SceneObject? currentFairy;

    public void OnPhaseCleared(EnemyZone zone)
    {
        if (fairyPrefab == null || !currentFairy.IsGone())
            return;
        currentFairy = Scene.Spawn(
            fairyPrefab,
            zone.Position + zone.rewardPosition + zone.fairyOffset,
            0,
            zone.SceneObject
        );
    }

    public void OnClear(EnemyZone zone)
    {
        if (clearFXPrefab != null)
            Scene.Spawn(clearFXPrefab, zone.Position);
        taskClearObject.OrNull()?.SceneObject.SetActive(true);
        Bullet.DestroyAll();
        lever.OrNull()?.stele.Open();
    }

    public void Inactivate() => _enemyZone.Inactivate();

    /// <summary>
    /// Shuts the stone behind the lent hero as soon as the fight is on and nobody stands where it comes down: left
    /// open, he and his foes walked back out to the slab.
    /// </summary>
    protected override void Tick()
    {
        if (lever.OrNull()?.stele.OrNull() is not { } stone || !stone.IsOpened() || !_enemyZone.IsAwaiting)
            return;
        if (!IsAnyoneUnder(stone))
            stone.Close();
    }

    private bool IsAnyoneUnder(PassageStone stone)
    {
        var box = stone.Require<BoxCollider>();
        var gate = Rect.Around(stone.Position + box.Offset, box.Size);
        return Party
            .InPlay.Select(member => member._creature.SceneObject)
            .Concat(_enemyZone.spawnedEnemies)
            .Any(body =>
                body != null && body.IsActive && body.Get<Collider>() is { } shape && shape.Bounds.Overlaps(gate)
            );
    }

    protected override void Created()
    {
        _enemyZone = Require<EnemyZone>();
        _enemyZone.phaseClearedDelegate += OnPhaseCleared;
        _enemyZone.clearDelegate += OnClear;
    }
}
