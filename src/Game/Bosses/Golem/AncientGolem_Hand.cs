/*
 * Carries out one attack order at a time: SendOrder takes the lock, and the order then runs partly
 * from animator events and partly from Tick. A smash waits for OnSmashReady, then passes through
 * Descend, Rest and Rise, which frees the lock. A laser moves first, and only its arrival starts
 * the clip whose events fire it and end it. Bullets and magma need no movement, so an event does
 * all their work. Health belongs to the hand itself, while the target, platforms, damage figures
 * and shooter come from parentGolem, without which nothing is fired.
 */
namespace Undermaw;

/// <summary>
/// One of the golem's six hands, a creature of its own that the hero hurts. It carries out one order at a time: a smash
/// onto the floor nearest the golem's target, a laser from the target's height, a fan of bullets, or a wave of magma.
/// Its animations time the orders; their events are what fire.
/// </summary>
[NeedsAnimationEvents(
    nameof(BeginEnter),
    nameof(OnEnter),
    nameof(CreateSmashBeginFx),
    nameof(OnSmashReady),
    nameof(OnLaserEnd),
    nameof(FireLaser),
    nameof(FireBullets),
    nameof(FireMagmaSurf)
)]
public sealed class AncientGolem_Hand : Component
{
    public const string FlamePath = "FX/EnhancedMonster/Burn_Golem";

    /// <summary>
    /// Handed to the defence module that Land applies and Rest removes, so it counts only while the
    /// hand lies on the floor.
    /// </summary>
    private const float LyingDefense = -50;
    /// <summary>
    /// The three rates are shares of the whole path per second, so a move takes the same time over
    /// any distance: 1/5 = 0.2 s down, 1/2 = 0.5 s up, and 1/2.5 = 0.4 s to the laser's height.
    /// </summary>
    private const float SmashDownRate = 5;
    private const float SmashUpRate = 2;
    private const float LaserRate = 2.5f;
    private const float SmashRadius = 1.2f;
    private const float SmashShake = 0.5f;
    private const float SmashShakePower = 0.5f;
    private const int SmashBullets = 5;
    private const float SmashBulletSpread = 1;
    private const float SmashBulletShare = 0.75f;
    private const int SmashBulletTilt = 10;
    private const int SmashBulletSlowest = 18;
    private const int SmashBulletFastest = 22;
    private const float LaserLeft = 0;
    private const float LaserRight = 180;
    private const int Bullets = 6;
    private const int WoundedBullets = 10;
    private const int BulletSlowest = 6;
    private const int BulletFastest = 14;
    private const float BulletSpread = 20;
    private const float WoundedShare = 0.5f;
    private const float HardShell = 100;
    private const float SinkRate = 0.6f;
    private const float BurstRadius = 2;
    private static readonly Vector2 BurstOffset = new(0, 0.2f);

    public enum HandType
    {
        LEFT,
        RIGHT,
    }

    public enum OrderType
    {
        Smash,
        Laser,
        Bullets,
        MagmaSurf,
    }

    public HandType handType;
    public OrderType orderType;

    /// <summary>The third pair's: it stops the moment it dies, where the others keep their place in the fight.</summary>
    public bool finalPhaseHand;

    [Transient]
    public Boss_AncientGolem? parentGolem;

    public AudioClip? damageReducedClip;

    public Bullet? laserPrefab;
    public SceneObject? laserPoint;
    /// <summary>
    /// Stays set after the first laser order; the lock and orderType are what keep StepLaser from
    /// running at other times.
    /// </summary>
    public bool laserMove;
    public bool laserStop;
    public float laserMoveLerp;
    public Vector2 laserBasePos;
    public Vector2 laserTargetPos;

    public SceneObject? smashBeginFxPrefab;
    public SceneObject? smashFxPrefab;
    public SceneObject? smashWarningUIPrefab;
    public Bullet? smashBulletPrefab;
    /// <summary>
    /// The three flags together give the stage of a smash: smashMove alone is the descent, with
    /// smashStop it is the rest on the floor, and with smashReturn as well it is the way back up.
    /// </summary>
    public bool smashMove;
    public bool smashStop;
    public bool smashReturn;
    public float smashMoveLerp;
    public Vector2 smashBasePos;
    public int smashTargetTileIdx;
    public Timer smashEndTimer = new(2.5f);

    public Bullet? bulletPrefab;
    public Golem_MagmaSurf? magmaSurfPrefab;

    public Timer explodeTimer = new(0.1f);
    public SceneObject? explodeFXPrefab;
    public List<AudioClip> explodeClips = [];
    public bool explode;

    [Transient]
    public SceneObject? flameObject;

    private readonly List<Collider> struck = [];
    /// <summary>
    /// Taken by SendOrder and freed by Rise, OnLaserEnd or Stop. FireBullets and FireMagmaSurf do
    /// not free it, so those orders depend on one of the last two.
    /// </summary>
    private bool lockedOrder;
    private StatusModule? defenseModule;

    public bool LockedOrder => lockedOrder;

    public Creature _creature { get; private set; } = null!;
    public Collider? _collider2D { get; private set; }
    public Animator? _animator { get; private set; }

    /// <summary>
    /// Exactly half health already counts as wounded: 50 of 100 does, 51 does not.
    /// </summary>
    private bool IsWounded => _creature.status.hp <= _creature.status.GetMAXHP() * WoundedShare;

    private Creature? GolemCreature => parentGolem.OrNull()?._creature;

    private List<AncientGolem_Platform> Platforms => parentGolem.OrNull()?.Envyroment.OrNull()?.platforms ?? [];

    /// <summary>
    /// Null when the list is empty, since index 0 is then not below a count of 0, or when the
    /// chosen platform is gone. A smash then has nowhere to go and plays out on the spot.
    /// </summary>
    private AncientGolem_Platform? TargetPlatform =>
        smashTargetTileIdx < Platforms.Count ? Platforms[smashTargetTileIdx].OrNull() : null;

    public void SendOrder(OrderType type)
    {
        // An order that comes while another runs is dropped, not queued, and the caller is not
        // told; LockedOrder shows beforehand whether it would be taken.
        if (lockedOrder)
            return;
        lockedOrder = true;
        orderType = type;
        switch (type)
        {
            case OrderType.Smash:
                BeginSmash();
                break;
            case OrderType.Laser:
                BeginLaser();
                break;
            case OrderType.Bullets:
                _animator.OrNull()?.SetTrigger("FireBullets");
                break;
            case OrderType.MagmaSurf:
                _animator.OrNull()?.SetTrigger("MagmaSurf");
                break;
        }
    }

    public void Stop()
    {
        _animator.OrNull()?.SetTrigger("Stop");
        // With the lock gone, Tick no longer steps the move, so the hand stays where it was
        // halted.
        lockedOrder = false;
    }

    public void BeginEnter()
    {
        // Created switched the collider off, so nothing can touch the hand before its entrance
        // begins; OnEnter makes it a target only later.
        _collider2D.OrNull()?.IsEnabled = true;
        // The check keeps a repeated entrance from adding a second flame.
        if (flameObject == null && Resources.Find<SceneObject>(FlamePath).OrNull() is { } flame)
            flameObject = Scene.Spawn(flame, Position, rotation: 0, parent: SceneObject);
    }

    public void OnEnter() => _creature.canBeTarget = true;

    public void OnExit() { }

    public void OnSmashReady() => smashMove = true;

    public void OnLaserEnd() => lockedOrder = false;

    public void Explode() => explode = true;

    public void CreateSmashBeginFx()
    {
        Feedback.Effect(smashBeginFxPrefab, Position);
        // Relies on BeginSmash having already chosen the platform, which it does in the same call
        // that starts the smash animation.
        if (smashWarningUIPrefab != null && TargetPlatform.OrNull() is { } platform)
        {
            var marker = Scene.Spawn(smashWarningUIPrefab, platform.Position);
            if (WorldUIManager.Exists)
                marker.SetParent(WorldUIManager.Instance.SceneObject);
        }
    }

    public void FireLaser()
    {
        // The golem's creature is the shooter, not the hand.
        if (laserPrefab == null || GolemCreature.OrNull() is not { } golem)
            return;
        var muzzle = laserPoint != null ? laserPoint.Position : Position;
        var laser = golem.Shoot(laserPrefab, muzzle, handType == HandType.LEFT ? LaserLeft : LaserRight);
        laser.damage = parentGolem!.laserDamage;
    }

    public void FireBullets()
    {
        if (bulletPrefab == null || GolemCreature.OrNull() is not { } golem)
            return;
        var target = parentGolem!.player.OrNull()?.Position ?? Position;
        var aim = Utility2D.GetAngle(target, Position);
        var count = IsWounded ? WoundedBullets : Bullets;
        for (var i = 0; i < count; i++)
        {
            // Each bullet draws its own angle within 20 degrees either side of the aim, so the fan
            // is uneven and may have gaps.
            var bullet = golem.Shoot(bulletPrefab, Position, aim + Rng.Range(-BulletSpread, BulletSpread));
            bullet.speed = Rng.Range(BulletSlowest, BulletFastest);
            bullet.damage = parentGolem.bulletDamage;
        }
    }

    public void FireMagmaSurf()
    {
        if (parentGolem.OrNull()?.Envyroment.OrNull()?.magmaSurfPosition.OrNull() is not { } place)
            return;
        // A wounded hand sends a surf each way at once; otherwise a single one takes a random
        // direction.
        if (IsWounded)
        {
            MakeSurf(place.Position, Golem_MagmaSurf.Direction.LEFT_TO_RIGHT);
            MakeSurf(place.Position, Golem_MagmaSurf.Direction.RIGHT_TO_LEFT);
        }
        else
        {
            MakeSurf(place.Position, (Golem_MagmaSurf.Direction)Rng.Range(0, 2));
        }
    }

    protected override void Created()
    {
        _collider2D = Get<Collider>();
        _animator = Get<Animator>();
        _creature = Require<Creature>();
        _creature.beHitDelegate += OnHit;
        _creature.dieDelegate += OnDie;
        defenseModule = new StatusModule_Defense(LyingDefense);
        defenseModule.Initialize(_creature);
        _collider2D.OrNull()?.IsEnabled = false;
    }

    protected override void Tick()
    {
        // Comes before the lock check so that a hand without an order bursts too. A smash or laser
        // step in the same frame sets Position outright and so overrides the sinking.
        if (explode)
            Burst();
        if (!lockedOrder)
            return;
        if (orderType == OrderType.Smash && smashMove)
            StepSmash();
        else if (orderType == OrderType.Laser && laserMove)
            StepLaser();
    }

    private void OnHit(Creature? hitter, Creature.HitData hitData)
    {
        if (_creature.GetFinalDEF() >= HardShell)
            SoundManager.PlayFX(damageReducedClip);
    }

    private void OnDie(Creature? hitter, string hitterName)
    {
        _animator.OrNull()?.SetFloat("IsDie", 1);
        // Stop frees the lock and thereby halts the move. Any other hand keeps its order when it
        // dies: a smash still descends, strikes and rises, only without bullets.
        if (finalPhaseHand)
            Stop();
        flameObject.OrNull()?.SetActive(false);
    }

    private void BeginSmash()
    {
        smashStop = smashReturn = false;
        _animator.OrNull()?.SetBool("IsSmashing", true);
        smashMoveLerp = 0;
        smashBasePos = Position;
        // Chosen once, so the hero can step away from the marked platform; StepSmash does not pick
        // again.
        smashTargetTileIdx = NearestPlatform();
    }

    // A tie goes to the later platform: only a strictly nearer one keeps its place against the next.
    private int NearestPlatform()
    {
        var target = parentGolem.OrNull()?.player.OrNull()?.Position ?? Position;
        var best = 0;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < Platforms.Count; i++)
        {
            if (Platforms[i].OrNull() is not { } platform)
                continue;
            var distance = Vector2.Distance(platform.Position, target);
            if (distance <= bestDistance)
                (best, bestDistance) = (i, distance);
        }
        return best;
    }

    private void BeginLaser()
    {
        laserMove = true;
        laserStop = false;
        laserMoveLerp = 0;
        // Both ends start at the hand's own place, so without a target it waits out the 0.4 s and
        // fires from there. With one, only the height changes.
        laserBasePos = laserTargetPos = Position;
        if (parentGolem.OrNull()?.player.OrNull() is { } target)
            laserTargetPos = new(Position.X, target.Position.Y);
    }

    private void StepSmash()
    {
        if (!smashStop)
            Descend();
        else if (!smashReturn)
            Rest();
        else
            Rise();
        // The goal is read anew each frame, but the hand moves only after the stage method has
        // run, so strikes and landing effects use the previous frame's place.
        var goal = TargetPlatform.OrNull()?.Position ?? smashBasePos;
        Position = smashBasePos + (goal - smashBasePos) * Maths.Clamp01(smashMoveLerp);
    }

    private void Descend()
    {
        smashMoveLerp += SmashDownRate * Clock.Delta;
        if (smashMoveLerp >= 1)
            Land();
        // Runs on every frame of the descent, the landing frame included, so the hand can hit on
        // its way and not just on the floor.
        StrikeBelow();
    }

    private void Land()
    {
        // Must be paired with the RemoveEffect in Rest, the only place that lifts the effect.
        defenseModule?.ApplyEffect();
        smashStop = true;
        smashMoveLerp = 1;
        GameCamera.Shake(SmashShake, SmashShakePower);
        Feedback.Effect(smashFxPrefab, Position);
        TargetPlatform.OrNull()?.DestroyTemporary();
        _animator.OrNull()?.SetBool("IsSmashing", false);
        if (!_creature.isDie)
            FireSmashBullet();
    }

    private void StrikeBelow()
    {
        if (parentGolem.OrNull() is not { } golem)
            return;
        foreach (var collider in Physics.OverlapCircle(Position, SmashRadius, GameLayers.Player, struck))
        {
            collider
                .SceneObject.Get<Creature>()
                ?.Hit(
                    golem._creature,
                    golem.smashDamage,
                    hitPoint: Position,
                    hitterName: golem._creature.aName,
                    forceMode: ForceMode.Impulse,
                    hitType: Creature.HitType.MELEE
                );
        }
    }

    private void Rest()
    {
        if (!smashEndTimer.Update(Clock.Delta))
            return;
        smashReturn = true;
        // The hand loses its changed defence before it starts to rise, not when it arrives.
        defenseModule?.RemoveEffect();
    }

    private void Rise()
    {
        smashMoveLerp -= SmashUpRate * Clock.Delta;
        if (smashMoveLerp > 0)
            return;
        smashMoveLerp = 0;
        smashMove = false;
        // Only now, back at smashBasePos, can the hand take another order, whose own base is read
        // from where it stands.
        lockedOrder = false;
        smashEndTimer.SetTimer(0);
    }

    private void FireSmashBullet()
    {
        if (smashBulletPrefab == null || parentGolem.OrNull() is not { } golem)
            return;
        for (var i = 0; i < SmashBullets; i++)
        {
            var from = Position + Rng.InsideUnitCircle * SmashBulletSpread;
            var bullet = golem._creature.Shoot(smashBulletPrefab, from, Rng.Range(-SmashBulletTilt, SmashBulletTilt));
            // Each bullet carries three quarters of the smash's damage: 20 would give 15 apiece,
            // beside whatever the hand itself deals.
            bullet.damage = golem.smashDamage * SmashBulletShare;
            bullet.speed = Rng.Range(SmashBulletSlowest, SmashBulletFastest);
        }
    }

    private void StepLaser()
    {
        if (!laserStop)
        {
            laserMoveLerp += LaserRate * Clock.Delta;
            if (laserMoveLerp >= 1)
            {
                laserMoveLerp = 1;
                // Keeps the trigger from being set again each frame while the hand holds its
                // height and waits for OnLaserEnd.
                laserStop = true;
                _animator.OrNull()?.SetTrigger("Laser");
            }
        }
        Position = laserBasePos + (laserTargetPos - laserBasePos) * Maths.Clamp01(laserMoveLerp);
    }

    private void Burst()
    {
        // Nothing clears explode, so the bursts repeat at the timer's pace and the hand sinks 0.6
        // units a second for as long as it is ticked.
        if (explodeTimer.Update(Clock.Delta))
        {
            if (explodeClips.Count > 0)
                SoundManager.PlayFX(explodeClips[Rng.Cosmetic.Range(0, explodeClips.Count)]);
            Feedback.Effect(explodeFXPrefab, Position + BurstOffset + Rng.Cosmetic.InsideUnitCircle * BurstRadius);
        }
        Position += Vector2.Down * (SinkRate * Clock.Delta);
    }

    private void MakeSurf(Vector2 place, Golem_MagmaSurf.Direction direction)
    {
        if (magmaSurfPrefab == null || parentGolem.OrNull() is not { } golem)
            return;
        var surf = Scene.Spawn(magmaSurfPrefab, place);
        surf.direction = direction;
        // The golem is made the owner and supplies the damage, as with the bullets.
        surf.SetOwner(golem._creature);
        surf.damage = golem.magmaSurfDamage;
    }
}
