/*
 * The base class calls Fly half a second after the start, Tick then watches the motor until it
 * stops rising, and the explode animation's event calls Explode, which spawns the shards and
 * destroys the slime. The inherited explode flag marks that the burst has begun. The lane heights
 * and target lane play no part in the throw or the burst.
 */
namespace Undermaw;

/// <summary>The hard runs' slime: thrown at random, it stops at the top of its jump and bursts into a ring of ice.</summary>
[NeedsAnimationEvents(nameof(Explode))]
public sealed class SlimeMaker_BombSlime_Ice : SlimeMaker_LaunchedSlime
{
    private const float SlowestThrow = 6;
    private const float FastestThrow = 15;
    private const int LowestJump = 12;
    private const int HighestJump = 22;
    private const int Shards = 16;

    /// <summary>Given by the boss; the ice aims at no one.</summary>
    [Transient]
    public Creature? target;

    public AudioClip? explodeClip;
    public Bullet? bulletPrefab;
    public SceneObject? explodeFxPrefab;

    [Transient]
    public Creature _creature = null!;

    protected override void Created()
    {
        base.Created();
        _creature = Require<Creature>();
    }

    public override void Fly()
    {
        if (_characterController2D.OrNull() is not { } motor)
            return;
        var speed = Rng.Range(SlowestThrow, FastestThrow);
        Throw(motor, speed, Rng.Range(LowestJump, HighestJump), speed);
    }

    protected override void Tick()
    {
        // Fly mode rules out the wait in the launcher, where a slime that is not rising would pass
        // the velocity test too early; the flag keeps the trigger from being set again on later
        // ticks.
        if (explode || _characterController2D.OrNull() is not { IsFlyMode: false } motor || motor.velocity.Y > 0)
            return;
        motor.IsEnabled = false;
        _animator.OrNull()?.SetTrigger(ExplodeTrigger);
        explode = true;
    }

    public void Explode()
    {
        Feedback.Effect(explodeFxPrefab, Position);
        if (bulletPrefab != null)
            foreach (var angle in Aim.Ring(Shards))
            {
                var shard = Scene.Spawn(bulletPrefab, _creature.CenterPosition, rotation: 0, SceneObject.Parent);
                shard.TakeSide(_creature, Tags.Player, GameLayers.Player);
                shard.SetAngle(angle);
                shard.pierceTile = true;
                // Taken from the slime's own status, so its offense must be set before the burst.
                shard.damage = _creature.status.offense;
            }
        SoundManager.PlayFX(explodeClip);
        SceneObject.Destroy();
    }
}
