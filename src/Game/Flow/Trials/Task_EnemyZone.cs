namespace Undermaw;

/// <summary>
/// Beside a trial's fight: a fairy after each wave while none of its own still flies, and at the end the clear object,
/// with every bullet still in the air gone at once.
/// </summary>
public sealed class Task_EnemyZone : Component
{
    [Transient]
    public EnemyZone _enemyZone = null!;

    /// <summary>The room's clear object, hidden until the fight is won.</summary>
    public TaskClearObject? taskClearObject;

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
    }

    public void Inactivate() => _enemyZone.Inactivate();

    protected override void Created()
    {
        _enemyZone = Require<EnemyZone>();
        _enemyZone.phaseClearedDelegate += OnPhaseCleared;
        _enemyZone.clearDelegate += OnClear;
    }
}
