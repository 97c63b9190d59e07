namespace Undermaw;

/// <summary>
/// Four sparks called up in a square around the hero's spot, at a random turn. They hang there for a moment and then
/// fly inwards, each through the centre and on.
/// </summary>
public sealed class ElectricMagic : Projectile
{
    private const float Reach = 3;
    private const int QuarterTurn = 90;

    private static readonly Vector2[] corners = [new(0, -Reach), new(Reach, 0), new(0, Reach), new(-Reach, 0)];

    public required Bullet bulletPrefab;

    /// <summary>The turn of the square, in degrees.</summary>
    public float radius;

    private readonly List<Bullet> bullets = [];
    private readonly Timer timer = new(0.8f, resetOnTime: true, activeOnce: true);

    protected override void Started()
    {
        foreach (var corner in corners)
        {
            var spark = Scene.Spawn(bulletPrefab, Position + corner, rotation: 0, SceneObject);
            spark.TakeSide(owner, Tags.Player, GameLayers.Player);
            spark.damage = owner.OrNull()?.status.offense ?? 0;
            spark.Inactivate();
            bullets.Add(spark);
        }
        radius = Rng.Range(0f, 360f);
        SceneObject.Rotation += radius;
    }

    protected override void Tick()
    {
        base.Tick();
        if (!timer.Update(Clock.Delta))
            return;
        for (var k = 0; k < bullets.Count; k++)
        {
            if (bullets[k].OrNull() is not { } spark)
                continue;
            spark.SceneObject.SetParent(SceneObject.Parent);
            spark.SetAngle(radius + QuarterTurn * k);
            spark.Activate();
        }
        SceneObject.Destroy();
    }
}
