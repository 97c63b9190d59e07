/*
 * Hooks itself to the creature on the same object, to refuse spike hits and to answer its death
 * with shards that fight on the hero's side. The set effect that raises the pillar fills in the
 * player after spawning it.
 */
namespace Undermaw;

/// <summary>A pillar of ice that spikes cannot hurt. Broken, it bursts into a ring of shards.</summary>
public sealed class ElivagerIcePillar : Component
{
    private const int Shards = 12;
    /// <summary>
    /// 360 / 12 puts 30 degrees between neighbouring shards.
    /// </summary>
    private const float ShardStep = 360f / Shards;

    [Transient]
    public Player? player;

    [Transient]
    public Creature? _creature;

    public required Bullet bulletPrefab;
    public float bulletDamage = 4;

    public void OnHit(Creature? hitter, Creature.HitData hitData)
    {
        if (hitData.hitType == Creature.HitType.SPIKE)
            hitData.successAttack = false;
    }

    public void OnDie(Creature? hitter, string hitterName)
    {
        // A random turn of less than one step varies the ring while the gaps stay even.
        var start = Rng.Range(0f, ShardStep);
        for (var i = 0; i < Shards; i++)
        {
            var shard = Scene.Spawn(bulletPrefab, Position, 0);
            shard.SetAngle(start + i * ShardStep);
            // The hero may be gone by the time the pillar breaks; the side is then set from null.
            shard.SideWithHero(player.OrNull()?._creature);
            shard.damage = bulletDamage;
        }
    }

    protected override void Created()
    {
        _creature = Require<Creature>();
        _creature.beHitDelegate += OnHit;
        _creature.dieDelegate += OnDie;
    }

    protected override void Destroyed()
    {
        if (_creature == null)
            return;
        _creature.beHitDelegate -= OnHit;
        _creature.dieDelegate -= OnDie;
    }
}
