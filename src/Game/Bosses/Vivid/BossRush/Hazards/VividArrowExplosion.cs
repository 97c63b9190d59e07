namespace Undermaw;

/// <summary>Where her arrow lands: a blast at once, and half a second later a ring of eight about it.</summary>
public sealed class VividArrowExplosion : Component
{
    private const int RingBlasts = 8;
    private const float RingStep = 360f / RingBlasts;

    public Bullet? mainExplosionPrefab;
    public Bullet? childExplosionPrefab;
    public float createChildDelayTime = 0.5f;
    public float childRadius = 2;

    [Transient]
    public Creature? _owner;

    public void SetOwner(Creature? owner) => _owner = owner;

    /// <summary>Where the ring's blasts go, straight up first and on anticlockwise.</summary>
    public IEnumerable<Vector2> RingPoints() =>
        Enumerable
            .Range(0, RingBlasts)
            .Select(i => Position + Utility2D.GetVectorFromAngle(RingStep * i) * childRadius);

    protected override void Started()
    {
        Run(Ring());
        Blast(mainExplosionPrefab, Position);
    }

    private IEnumerable<Wait> Ring()
    {
        yield return Wait.Seconds(createChildDelayTime);
        foreach (var point in RingPoints())
            Blast(childExplosionPrefab, point);
    }

    private void Blast(Bullet? template, Vector2 at)
    {
        if (template == null)
            return;
        var blast = Scene.Spawn(template, at, SceneObject.Rotation);
        blast.TakeSide(_owner, Tags.Player, GameLayers.Player);
        blast.damage = _owner != null ? _owner.status.offense : blast.damage;
    }
}
