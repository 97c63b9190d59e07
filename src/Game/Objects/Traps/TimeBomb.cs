namespace Undermaw;

/// <summary>
/// Drops a bomb where it hangs, every few seconds, with a warning a second before. It is not one of the room's traps:
/// it ticks while its object is active, and so stops with its room.
/// </summary>
public sealed class TimeBomb : Component
{
    private const string HitterName = "Trap_FireBall";

    private static readonly Vector2 WarningOffset = new(0, 1);

    public Timer timer = new(3);
    public required Bullet bombBulletPrefab;
    public SceneObject? warningUIPrefab;
    public float damage = 15;

    protected override void Tick()
    {
        if (timer.Update(Clock.Delta))
            Run(Drop());
    }

    private IEnumerable<Wait> Drop()
    {
        if (WorldUIManager.Exists && warningUIPrefab != null)
            WorldUIManager.Instance.Spawn(warningUIPrefab, Position + WarningOffset);
        yield return Wait.Seconds(1);

        var bomb = Scene.Spawn(bombBulletPrefab, Position);
        bomb.ownerName = HitterName;
        bomb.targetFoesTag = [Tags.Player];
        bomb.explodeFoeLayer = GameLayers.Player;
        if (TrapBasic.DealsTrueDamage)
            bomb.trueDamage = (int)damage;
        else
            bomb.damage = damage;
    }
}
