namespace Undermaw;

/// <summary>
/// The launchers' slime: lobbed at the hero's lane, it lands on the first floor at or below it and bursts in a box of
/// slime. Touching anyone on the way bursts it at once.
/// </summary>
[NeedsAnimationEvents(nameof(BeginExplodeAnimation), nameof(Explode))]
public sealed class SlimeMaker_BombSlime : SlimeMaker_LaunchedSlime
{
    private const float AimFactor = 1.1f;
    private const float LaneJump = 3;
    private const float LowestJump = 13;

    /// <summary>The launcher it came from: 0 left, 1 right.</summary>
    [Transient]
    public float holeIdx;

    [Transient]
    public Creature? target;

    public Vector2 explodeOffset;
    public Vector2 explodeSize = new(2, 1.2f);
    public AudioClip? explodeClip;
    public SceneObject? explodeFxPrefab;

    [Transient]
    public Creature _creature = null!;

    [Transient]
    public EnemyModule_Spike? _spikeModule;

    protected override void Created()
    {
        base.Created();
        _creature = Require<Creature>();
        _spikeModule = Get<EnemyModule_Spike>();
        if (_spikeModule != null)
            _spikeModule.onHitTarget += OnHitTarget;
    }

    public override void Fly()
    {
        if (_characterController2D.OrNull() is not { } motor)
            return;
        var aimedAt = target.OrNull()?.CenterPosition.X ?? Position.X;
        var moveSpeed = (Position.X - aimedAt) * AimFactor + AimFactor;
        // The right launcher's slime keeps the same throw but presses on a little harder in the air.
        Throw(motor, moveSpeed, targetLane * LaneJump + LowestJump, holeIdx == 1 ? moveSpeed + 1 : moveSpeed);
    }

    protected override void Tick() => LandOnLane(Lanes, targetLane);

    public void BeginExplodeAnimation()
    {
        if (_spikeModule != null)
            _spikeModule.IsEnabled = false;
    }

    public void Explode()
    {
        Feedback.Effect(explodeFxPrefab, Position);
        foreach (var body in Physics.OverlapBox(Position + explodeOffset, explodeSize, 0, GameLayers.Player))
            body.SceneObject.Get<Creature>()
                ?.Hit(
                    _creature,
                    _creature.status.offense,
                    hitPoint: Position,
                    hitterName: _creature.aName,
                    hitType: Creature.HitType.EXPLODE
                );
        SoundManager.PlayFX(explodeClip);
        SceneObject.Destroy();
    }

    public void OnHitTarget(Creature victim)
    {
        if (_spikeModule.OrNull() is { IsEnabled: true })
            Explode();
    }
}
