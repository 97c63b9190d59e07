namespace Undermaw;

/// <summary>A projectile that moves, ages, hits the foes that it was given, and ends with effects.</summary>
public partial class Bullet : Projectile, ISelfChecking
{
    private const int TrailSortingOrder = -3;
    private const int NotListed = -1;

    private static readonly PerGame<List<Bullet>> live = new(() => []);

    /// <summary>Keeps the bullet out of <see cref="bullets"/>, so that it outlasts a change of room.</summary>
    public bool isGlobal;

    /// <summary>Shields and reflectors leave it alone.</summary>
    public bool isAbsolute;

    /// <summary>Otherwise it waits, still and harmless, for <see cref="Activate"/>.</summary>
    public bool activeOnAwake = true;

    /// <summary>How fully the shot was charged; 1 from a weapon that does not charge.</summary>
    public float chargePowerRate;

    /// <summary>The lifetime in seconds; 0 for no limit.</summary>
    public float destroyTime = 3;

    public float destroyTimer;
    public AudioClip? createClip;
    public AudioClip? destroyClip;
    public SceneObject? destroyPrefab;
    public bool destroyFx_attributeRotation;
    public TrailRenderer? connectedTrail;

    public Action? onTimeDestroyDelegate;
    public Action<Bullet>? destroyDelegate;

    [Transient]
    public Collider? _collider;

    [Transient]
    public Animator? _animator;

    // Where the bullet stands in the live list, so that leaving it costs the same with five bullets or five thousand.
    private int liveSlot = NotListed;

    /// <summary>Every live bullet that is not global, in no particular order.</summary>
    public static List<Bullet> bullets => live.Value;

    /// <summary>It moves, ages and hits only while this holds.</summary>
    public bool IsActivated { get; private set; }

    /// <summary>Whether <see cref="DestroyBullet"/> has run.</summary>
    public bool HasEnded { get; private set; }

    /// <summary>Removes every listed bullet without its explosion, effect or sound.</summary>
    public static void DestroyAll()
    {
        foreach (var bullet in bullets)
            bullet.SceneObject.Destroy();
        bullets.Clear();
    }

    public virtual void Activate() => SetActivated(true);

    public virtual void Inactivate() => SetActivated(false);

    /// <summary>Where the bullet's force arrives: for a beam, its far end.</summary>
    public virtual Vector2 FinalPosition() => Position;

    /// <summary>The way to end a bullet. A kind may put the end off, as a beam does to fade.</summary>
    public virtual void RequestDestroyBullet() => DestroyBullet();

    /// <summary>Ends the bullet now, and only once.</summary>
    public void DestroyBullet()
    {
        if (HasEnded)
            return;
        HasEnded = true;
        End();
    }

    public virtual void Check(ContentSite site)
    {
        if (attackType == AttackType.EXPLODE && explodeRange == UnsetExplodeRange)
            site.Fault("an exploding bullet needs an explodeRange: the default covers the whole room");
    }

    /// <summary>What happens at the end. Kinds that leave something behind add to it.</summary>
    protected virtual void End()
    {
        if (attackType == AttackType.EXPLODE)
        {
            Explode();
            if (bobOnExplode)
                GameCamera.Shake(ShakeSeconds, bobValue);
        }
        SoundManager.PlayFX(destroyClip);
        CreateDestroyFX();
        destroyDelegate?.Invoke(this);
        destroyDelegate = null;
        IsActivated = false;
        SceneObject.Destroy();
    }

    protected virtual void CreateDestroyFX()
    {
        if (LeaveBehind(destroyPrefab, Position, destroyFx_attributeRotation)?.Get<Bullet_Child_Object>() is { } heir)
            heir.SetOwner(this);
    }

    protected override void Created()
    {
        SceneObject.Tag = Tags.Bullet;
        _collider = FindHitArea();
        _animator = Get<Animator>();
        if (!isGlobal)
            JoinLiveList();
        if (activeOnAwake)
            Activate();
        else if (_collider != null)
            _collider.IsEnabled = false;
        if (fromSpeed == toSpeed)
            currentSpeed = fromSpeed;
        taleTimer = taleInterval;
        SoundManager.PlayFX(createClip);
        stayAttackTimer.resetOnTime = false;
        if (connectedTrail != null)
            connectedTrail.sortingOrder = TrailSortingOrder;
    }

    protected override void Tick()
    {
        if (!IsActivated)
            return;
        // A crowd's thousand bullets each find the game's clock once, not at every use.
        var delta = Clock.Delta;
        Fall(delta);
        if (collisionType == CollisionType.STAY)
            stayAttackTimer.Update(delta);
        if (talePrefab != null)
            DropPuffs(delta);
        Fly(delta);
        Age(delta);
    }

    protected override void Destroyed() => LeaveLiveList();

    private void JoinLiveList()
    {
        liveSlot = bullets.Count;
        bullets.Add(this);
    }

    /// <summary>
    /// Moves the last bullet into this one's place. A list emptied by a change of room may already hold others
    /// where this one stood, so the slot is trusted only while it still holds this bullet.
    /// </summary>
    private void LeaveLiveList()
    {
        var list = bullets;
        var slot = liveSlot;
        liveSlot = NotListed;
        if (slot < 0 || slot >= list.Count || !ReferenceEquals(list[slot], this))
            return;
        var last = list[^1];
        list[slot] = last;
        last.liveSlot = slot;
        list.RemoveAt(list.Count - 1);
    }

    /// <summary>Spawns an effect of the bullet's own size.</summary>
    [ReturnsLive]
    protected SceneObject? LeaveBehind(SceneObject? template, Vector2 position, bool isTurned = false)
    {
        if (template == null)
            return null;
        var effect = Scene.Spawn(template, position, isTurned ? SceneObject.Rotation : 0);
        effect.LocalScale = SceneObject.LocalScale;
        return effect;
    }

    /// <summary>A bouncing bullet has a solid collider besides the trigger with which it hits.</summary>
    private Collider? FindHitArea()
    {
        for (var i = 0; i < SceneObject.Components.Count; i++)
        {
            if (SceneObject.Components[i] is Collider { IsTrigger: true } trigger)
                return trigger;
        }
        return Get<Collider>();
    }

    private void SetActivated(bool activated)
    {
        if (IsActivated == activated || HasEnded)
            return;
        IsActivated = activated;
        if (_collider != null)
            _collider.IsEnabled = activated;
    }

    private void Age(float delta)
    {
        if (destroyTime <= 0)
            return;
        destroyTimer += delta;
        if (destroyTimer < destroyTime)
            return;
        onTimeDestroyDelegate?.Invoke();
        RequestDestroyBullet();
    }
}
