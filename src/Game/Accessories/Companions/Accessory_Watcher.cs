namespace Undermaw;

/// <summary>An eye on little wings that keeps to the hero's shoulder; in its set it burns and keeps up more eagerly.</summary>
// It is placed after its steering has had its say, so that it keeps its spot.
[TickPriority(1)]
public sealed class Accessory_Watcher : ReversibleAccessory
{
    public float speed_Set = 10;
    public Animator? _animator;
    public AutoRotater? _autoRotater;
    public float rotateSpeed_Set = 360;
    public SceneObject? setChangeFxPrefab;

    [Transient]
    public FollowPlayer _followPlayer = null!;

    [Transient]
    public float speed;

    [Transient]
    public float rotateSpeed;

    protected override void Created()
    {
        _followPlayer = Require<FollowPlayer>();
        speed = _followPlayer.speed;
        rotateSpeed = _autoRotater != null ? _autoRotater.rotateSpeed : 0;
    }

    protected override void Attach() => Position = player.Position + attributeLocalPosition;

    protected override void LateTick()
    {
        if (IsAttached)
            Position = player.Position + attributeLocalPosition;
    }

    public override void SetActiveEffect(bool active, bool applyFirst)
    {
        base.SetActiveEffect(active, applyFirst);
        CompanionSetLook.Show(_animator, active, applyFirst, setChangeFxPrefab);
        if (_autoRotater != null)
            _autoRotater.rotateSpeed = active ? rotateSpeed_Set : rotateSpeed;
        _followPlayer.speed = active ? speed_Set : speed;
    }
}
