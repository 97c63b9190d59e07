namespace Undermaw;

/// <summary>A wave of magma that bursts up out of the floor, one slot after another, from one side of the hall to the other.</summary>
public sealed class Golem_MagmaSurf : Projectile
{
    private const float WarningHeight = 3;
    private const float WarningSeconds = 0.8f;
    private const float SlotSeconds = 0.1f;
    private const float SlotMiddle = 0.5f;
    private const float RiseSpeed = 12;
    private const float Up = 0;

    public enum Direction
    {
        LEFT_TO_RIGHT,
        RIGHT_TO_LEFT,
    }

    /// <summary>Half the slots of the wave: it spans twice this many units.</summary>
    public int surfCount;

    public Direction direction;
    public Bullet? magmaBulletPrefab;
    public SceneObject? warningUIPrefab;
    public float damage = 10;

    public override void SetOwner(Creature? owner)
    {
        base.SetOwner(owner);
        Run(BulletCoroutine());
    }

    // The offset is the same half unit both ways, so the wave that runs leftwards stands one unit further right.
    private IEnumerable<Wait> BulletCoroutine()
    {
        var (from, to, step) =
            direction == Direction.LEFT_TO_RIGHT ? (-surfCount, surfCount, 1) : (surfCount, -surfCount, -1);
        if (WorldUIManager.Exists && warningUIPrefab != null)
            Scene.Spawn(
                warningUIPrefab,
                Position + new Vector2(from, WarningHeight),
                parent: WorldUIManager.Instance.SceneObject
            );
        yield return Wait.Seconds(WarningSeconds);
        for (var i = from; i != to; i += step)
        {
            if (magmaBulletPrefab != null)
            {
                var bullet = Scene.Spawn(magmaBulletPrefab, Position + new Vector2(i + SlotMiddle, 0), rotation: 0);
                bullet.TakeSide(owner, Tags.Player, GameLayers.Player);
                bullet.SetAngle(Up);
                bullet.speed = RiseSpeed;
                bullet.damage = damage;
            }
            yield return Wait.Seconds(SlotSeconds);
        }
        SceneObject.Destroy();
    }
}
