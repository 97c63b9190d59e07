namespace Undermaw;

/// <summary>
/// A spell cast on the spot where the hero stood. Whoever is caught in it is hurt; if nobody is, it hardens into a block
/// of ice that can be broken, and that bursts at the end into six shards, where the players can see it burst. Its own
/// clip runs it from start to end.
/// </summary>
[NeedsAnimationEvents(nameof(CheckCollision), nameof(CreateBullets), nameof(DestroySelf))]
public sealed class IceMagic : Projectile
{
    private const float DamageShare = 1 / 1.5f;
    private const int ShardCount = 6;

    /// <summary>Tells the clip to skip the standing block, for there is none.</summary>
    private const string CaughtTrigger = "Caught";

    public Vector2 size = Vector2.One;
    public Creature? body;
    public Collider? bodyCollider;
    public required Bullet iceBulletPrefab;
    public AudioClip? freezeClip;
    public AudioClip? createBulletClip;

    private bool hitted;

    public bool Caught => hitted;

    public void CheckCollision()
    {
        foreach (var hit in Physics.BoxCast(Position, size, 0, Vector2.Zero, 0, GameLayers.Player | GameLayers.Prop))
        {
            if (hit.SceneObject.Tag is not (Tags.Player or Tags.Prop))
                continue;
            if (hit.SceneObject.Get<Creature>() is { } victim)
                victim.Hit(owner, owner.OrNull()?.status.offense ?? 0, Vector2.Zero, victim.Position, "");
            hitted = true;
        }
        if (!hitted)
            Harden(true);
        else
            Get<Animator>()?.SetTrigger(CaughtTrigger);
        SoundManager.PlayFX(freezeClip);
    }

    public void CreateBullets()
    {
        // Shards that flew in from a block out of sight could not be told from a shot out of nowhere.
        if (!hitted && PlayersView.Shows(Rect.Around(Position, size)))
        {
            SoundManager.PlayFX(createBulletClip);
            foreach (var angle in Aim.Ring(ShardCount))
            {
                var shard = Scene.Spawn(iceBulletPrefab, Position, rotation: 0);
                shard.TakeSide(owner, Tags.Player, GameLayers.Player);
                shard.damage = MathF.Truncate((owner.OrNull()?.status.offense ?? 0) * DamageShare);
                shard.SetAngle(angle);
            }
        }
        Harden(false);
    }

    public void DestroySelf() => SceneObject.Destroy();

    protected override void Destroyed() => LeaveEnemies();

    /// <summary>The block stands as an enemy, to be aimed at and broken, only while it is up.</summary>
    private void Harden(bool standing)
    {
        if (body.OrNull() is not { } block)
            return;
        block.IsEnabled = standing;
        bodyCollider.OrNull()?.IsEnabled = standing;
        if (standing && GameManager.Exists && !GameManager.Instance.enemies.Contains(block))
            GameManager.Instance.enemies.Add(block);
        else if (!standing)
            LeaveEnemies();
    }

    private void LeaveEnemies()
    {
        if (body != null && GameManager.Exists)
            GameManager.Instance.enemies.Remove(body);
    }
}
