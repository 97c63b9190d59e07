namespace Undermaw;

/// <summary>Every few seconds a shot crosses the room from one side or the other at the height of a foe.</summary>
public sealed class Accessory_RuriruviEarring : ReversibleAccessory
{
    // Where the shots start beyond the room's edges.
    private const float LeftStart = -3.5f;
    private const float RightBeyond = -0.5f + 3;

    public required Bullet bulletPrefab;
    public float damage = 10;
    public Timer timer = new(4);

    /// <summary>The side of the next shot: 1 from the right, -1 from the left.</summary>
    [Transient]
    public int dir = 1;

    protected override void TickWorn()
    {
        if (!timer.Update(Clock.Delta))
            return;
        var enemies = GameManager.Instance.enemies;
        if (!enemies.Any(foe => !foe.IsGone()))
            return;
        Creature target;
        do target = enemies[Rng.Range(0, enemies.Count)];
        while (target.IsGone());
        FireBullet(AimAt(target));
    }

    private static Vector2 AimAt(Creature target)
    {
        if (target.Get<BoxCollider>().OrNull() is not { } box)
            return target.CenterPosition;
        var half = box.Size / 2;
        return target.Position + box.Offset + new Vector2(Rng.Range(-half.X, half.X), Rng.Range(-half.Y, half.Y));
    }

    public void FireBullet(Vector2 at)
    {
        if (StageManager.CurrentNode is { } room)
            at.X = dir < 1 ? LeftStart : room.RoomObject.Width + RightBeyond;
        var bullet = Scene.Spawn(bulletPrefab, at, 0);
        bullet.SetAngle(dir * 90);
        bullet.damage = damage;
        bullet.SideWithHero(Wearer);
        dir = -dir;
    }
}
