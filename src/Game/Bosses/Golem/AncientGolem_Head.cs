namespace Undermaw;

/// <summary>
/// The golem's head, far off behind the hall. It hangs under the camera and drifts against it, so that it reads as
/// something huge and distant, and on the golem's word it calls down meteors.
/// </summary>
[NeedsAnimationEvents(nameof(FireMeteor))]
public sealed class AncientGolem_Head : Component
{
    private const int MeteorsPerAttack = 3;
    private const float MeteorHeight = 13;
    private const float StraightDown = 180;

    public enum OrderType
    {
        ATTACK,
    }

    public OrderType orderType;

    /// <summary>Where it hangs in the view, before the parallax.</summary>
    public Vector2 basePosition;

    /// <summary>How far it drifts against the camera, for each unit that the camera moves.</summary>
    public float parallaxSpeed;

    public Bullet? meteorBulletPrefab;
    public Animator? eyeAnimator;

    [Transient]
    public Boss_AncientGolem? parentGolem;

    [Transient]
    public SceneObject? baseCamera;

    public Creature? _creature { get; private set; }
    public Animator? _animator { get; private set; }

    public void OnEnter()
    {
        _animator.OrNull()?.SetTrigger("Enter");
        eyeAnimator.OrNull()?.SetTrigger("Enter");
    }

    public void OnExit() => eyeAnimator.OrNull()?.SetTrigger("Exit");

    public void SendOrder(OrderType type)
    {
        orderType = type;
        if (type == OrderType.ATTACK)
            _animator.OrNull()?.SetTrigger("Attack");
    }

    public void FireMeteor()
    {
        for (var i = 0; i < MeteorsPerAttack; i++)
            CreateBullet();
    }

    public void CreateBullet()
    {
        if (meteorBulletPrefab == null || parentGolem.OrNull() is not { } golem)
            return;
        var hall = golem.Envyroment;
        if (hall.OrNull() is not { zoneTopLeft: { } left, zoneBottomRight: { } right, meteorPosition: { } sky })
            return;
        var x = Rng.Range(left.Position.X, right.Position.X);
        var meteor = golem._creature.Shoot(meteorBulletPrefab, new(x, sky.Position.Y + MeteorHeight), StraightDown);
        meteor.damage = golem.meteorDamage;
    }

    protected override void Created()
    {
        _animator = Get<Animator>();
        _creature = Get<Creature>();
    }

    protected override void Started() => baseCamera = GameCamera.Exists ? GameCamera.Instance.SceneObject : null;

    protected override void LateTick()
    {
        if (baseCamera.OrNull() is not { } camera)
            return;
        SceneObject.LocalPosition = basePosition - camera.Position * parallaxSpeed;
    }
}
