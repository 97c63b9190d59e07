namespace Undermaw;

/// <summary>
/// A robed bone-caller that raises skeleton archers at free spots of its room, keeping at most three alive. Those it
/// raises during a fight join the fight, which is not won until they fall.
/// </summary>
[NeedsAnimationEvents(nameof(BeginAttackAnimation), nameof(SummonChildAnimation), nameof(EndAttackAnimation))]
public sealed class EnemyAI_Necromancer : EnemyAI_Basic
{
    private const int MostLivingChildren = 3;
    private const int Margin = 3;
    private const int MostDraws = 64;
    private const float FloorProbe = 200;
    private const float CellProbe = 0.5f;
    private const float RiseDelay = 0.5f;
    private static readonly Vector2 fallbackPoint = new(10, 10);

    public required SceneObject skeletonArcherPrefab;
    public List<SceneObject?> childs = [];
    public RandomTimer changeDirectionTimer = new(3);
    public Timer summonTimer = new(2);
    public SceneObject? summonFxPrefab;
    public AudioClip? summonClip;

    private bool isAttacking;

    public int LivingChildren => childs.Count(child => child != null);

    public void BeginAttackAnimation() => isAttacking = true;

    public void EndAttackAnimation() => isAttacking = false;

    public void SummonChildAnimation() => SummonChild();

    /// <summary>Raises an archer on the floor below a free cell, unless the room has none.</summary>
    public void SummonChild()
    {
        if (FindSpawnPoint() is not { } point)
            return;
        Run(Summon(point));
        SoundManager.PlayFX(summonClip);
    }

    protected override void OnUpdate()
    {
        if (changeDirectionTimer.Update(Clock.Delta))
            TurnAround();
    }

    protected override void OnCognition()
    {
        if (isAttacking || !summonTimer.Update(Clock.Delta))
            return;
        if (LivingChildren < MostLivingChildren)
            Animator.SetTrigger(AttackParameter);
    }

    protected override void BeginStun()
    {
        base.BeginStun();
        isAttacking = false;
    }

    /// <returns>Null when a room's every cell inside the margins is filled.</returns>
    private static Vector2? FindSpawnPoint()
    {
        var cell = fallbackPoint;
        if (StageManager.CurrentNode.OrNull()?.RoomObject.OrNull() is { } room)
        {
            // The cells between the margins are drawn a bounded number of times, for a room may have none free.
            if (
                Dice.Search(
                    () => new Vector2(Rng.Range(Margin, room.Width - Margin), Rng.Range(Margin, room.Height - Margin)),
                    spot => IsFree(room, spot),
                    MostDraws
                )
                is not { } free
            )
                return null;
            cell = free;
        }
        // The cell numbers are used as they stand, as world coordinates.
        return Physics.Raycast(cell, Vector2.Down, FloorProbe, GameLayers.Tile) is { } floor ? floor.Point : cell;
    }

    private static bool IsFree(IRoom room, Vector2 cell) =>
        room is RoomFromXML laid
            ? laid.GetTile(cell.X, cell.Y) == 0
            : Physics.CircleCast(cell, CellProbe, Vector2.Zero, 0, GameLayers.Tile).Count == 0;

    private IEnumerable<Wait> Summon(Vector2 point)
    {
        var parent = SceneObject.Parent;
        if (summonFxPrefab != null)
            Scene.Spawn(summonFxPrefab, point, rotation: 0, parent);
        yield return Wait.Seconds(RiseDelay);
        var archer = Scene.Spawn(skeletonArcherPrefab, point, rotation: 0, parent);
        if (EnemyZone.current.OrNull() is { } zone && !zone.IsEndedBattle())
        {
            zone.spawnedEnemies.Add(archer);
            childs.Add(archer);
        }
        if (GameManager.Exists)
            SoundManager.PlayFX(GameManager.Instance.spawnClip);
    }
}
