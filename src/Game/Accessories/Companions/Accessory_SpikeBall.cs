namespace Undermaw;

/// <summary>
/// A spiked ball that circles the hero and hurts what it meets. In its set it spins faster and fires a ray at a foe
/// now and then.
/// </summary>
public sealed class Accessory_SpikeBall : ReversibleAccessory
{
    private const float LaserDamage = 14;

    /// <summary>The ball itself, out on the rim of the turning body.</summary>
    public Animator? _animator;

    public required AutoRotater _autoRotater;
    public float rotateSpeed_Set = 360;
    public SceneObject? setChangeFxPrefab;

    /// <summary>The ball keeps upright while its orbit turns.</summary>
    public bool fixAnimatorRotation = true;

    public bool allowLaserAttack = true;
    public Timer laserTimer = new(2);
    public Bullet? laserPrefab;

    [Transient]
    public SceneObject? target;

    [Transient]
    public float rotateSpeed;

    protected override void Created() => rotateSpeed = _autoRotater.rotateSpeed;

    public override void SetActiveEffect(bool active, bool applyFirst)
    {
        base.SetActiveEffect(active, applyFirst);
        CompanionSetLook.Show(_animator, active, applyFirst, setChangeFxPrefab);
        _autoRotater.rotateSpeed = active ? rotateSpeed_Set : rotateSpeed;
    }

    protected override void TickWorn()
    {
        if (_animator == null || !allowLaserAttack || !activateSetEffect || laserPrefab == null)
            return;
        if (!laserTimer.Update(Clock.Delta) || RandomFoe().OrNull() is not { } foe)
            return;
        var ray = Scene.Spawn(laserPrefab, _animator.Position, 0);
        ray.SideWithHero(Wearer);
        ray.SetAngle(Utility2D.GetAngle(foe.CenterPosition, _animator.Position));
        ray.speed = 0;
        ray.damage = LaserDamage;
    }

    protected override void LateTick()
    {
        if (!IsAttached)
            return;
        target = player.SceneObject;
        Position = player.Position + attributeLocalPosition;
        if (fixAnimatorRotation && _animator != null)
            _animator.SceneObject.Rotation = 0;
    }

    private static Creature? RandomFoe()
    {
        var foes = GameManager.Instance.enemies;
        if (!foes.Exists(foe => !foe.IsGone()))
            return null;
        while (true)
        {
            var drawn = foes[Rng.Range(0, foes.Count)];
            if (!drawn.IsGone())
                return drawn;
        }
    }
}
