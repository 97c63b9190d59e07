/*
 * Each tick moves the turret along its bob, picks the nearest living enemy, turns towards it and
 * shoots if the attack timer is ready, then checks whether its time is up. The enemies come from
 * the GameManager's shared list; without a GameManager there is no target and no shot. The skill
 * that places the turret sets parent, which gives the bullets their owner and their power bonus.
 */
namespace Undermaw;

/// <summary>
/// The dog's turret: it bobs where it was set down and shoots the nearest foe once a second, in the name of the dog
/// that placed it, until it falls apart.
/// </summary>
public sealed class DogTurret : Component
{
    private const float HoverHeight = 0.3f;
    private const float HoverDegreesPerSecond = 180;
    private const float FarAway = 1000;

    public required SceneObject bulletFirePosition;

    [Transient]
    public Creature? parent;

    public float damage = 10;
    public required Bullet bulletPrefab;
    public Timer attackTimer = new(1, resetOnTime: false, activeOnce: false);
    public AudioClip? destoryClip;
    public SceneObject? destoryPrefab;
    public Timer destoryTimer = new(20, resetOnTime: false, activeOnce: false);

    [Transient]
    public Vector2 basePos;

    [Transient]
    public float angle;

    protected override void Created() => basePos = Position;

    protected override void Tick()
    {
        Hover();
        var target = NearestEnemy();
        if (target != null)
            SceneObject.LocalScale = new Vector2(target.CenterPosition.X >= Position.X ? 1 : -1, 1);
        // The timer runs even without a foe but is set back only by a shot, so a wait with nobody
        // in reach does not start it over.
        if (attackTimer.Update(Clock.Delta) && target != null)
        {
            attackTimer.SetTimer(0);
            Shoot(target);
        }
        if (destoryTimer.Update(Clock.Delta))
            FallApart();
    }

    private void Hover()
    {
        // Worked out from basePos rather than the last position, so the bob cannot drift; a move
        // from outside is overwritten unless basePos changes too. At 180 degrees a second, one bob
        // takes two seconds.
        Position = basePos + new Vector2(0, HoverHeight * MathF.Sin(angle * MathF.PI / 180));
        angle += HoverDegreesPerSecond * Clock.Delta;
        if (angle > 360)
            angle -= 360;
    }

    private Creature? NearestEnemy()
    {
        if (!GameManager.Exists)
            return null;
        Creature? nearest = null;
        var from = Position;
        // The search starts at about 1414, the length of (1000, 1000), and enemies at or beyond
        // that are passed over.
        var best = new Vector2(FarAway, FarAway).Length();
        foreach (var enemy in GameManager.Instance.enemies)
        {
            if (enemy == null || !enemy.SceneObject.IsActive || enemy.isDie)
                continue;
            var distance = Vector2.Distance(enemy.Position, from);
            if (distance < best)
                (nearest, best) = (enemy, distance);
        }
        return nearest;
    }

    private void Shoot(Creature target)
    {
        var bullet = Scene.Spawn(bulletPrefab, bulletFirePosition.Position, 0);
        bullet.SetOwner(parent);
        bullet.SetAngle(Utility2D.GetAngle(target.CenterPosition, bulletFirePosition.Position));
        // Power counts as a percentage: 10 damage with 50 power gives 15, and without a parent it
        // stays 10.
        bullet.damage = damage * (1 + (parent != null ? parent.status.power : 0) / 100f);
        bullet.targetFoeTag = Tags.Enemy;
        bullet.explodeFoeLayer = GameLayers.Enemy;
    }

    private void FallApart()
    {
        if (destoryClip != null)
            SoundManager.PlayFX(destoryClip);
        if (destoryPrefab != null)
            Scene.Spawn(destoryPrefab, Position);
        SceneObject.Destroy();
    }
}
