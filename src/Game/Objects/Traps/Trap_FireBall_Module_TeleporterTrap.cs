namespace Undermaw;

/// <summary>
/// Sits beside a fire ball trap and sends whoever its fire balls hit back to one point, as the returning fire balls of
/// the magma trial do. The point comes from the room file, as an offset from the module.
/// </summary>
public sealed class Trap_FireBall_Module_TeleporterTrap : Component, IExportableProp
{
    public const string PayloadKey = "Trial_ReturningFiraball_Magma";

    public Vector2 pos;

    private Trap_FireBall? _trap_FireBall;

    public Vector2 Destination => Position + pos;

    public string GetKey() => PayloadKey;

    public string ExportToString() => TrapPayload.Pair(pos);

    public void ImportFromString(string data)
    {
        if (TrapPayload.TryPair(data, out var read))
            pos = read;
        else
            TrapPayload.Unreadable(this, PayloadKey, data);
    }

    protected override void Created()
    {
        _trap_FireBall = Get<Trap_FireBall>();
        _trap_FireBall.OrNull()?.fireBulletDelegate += OnFireBullet;
    }

    protected override void Destroyed() => _trap_FireBall.OrNull()?.fireBulletDelegate -= OnFireBullet;

    private void OnFireBullet(Bullet bullet) => bullet.hitTargetDelegate += OnHitTarget;

    private void OnHitTarget(Creature creature) => creature.SceneObject.Position = Destination;
}
