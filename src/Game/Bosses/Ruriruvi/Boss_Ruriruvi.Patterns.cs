/*
 * Runs the boss's attacks: OnPatternStart maps a pattern number to a sequence of timed steps and
 * keeps its handle in currentPatternCoroutine. The stream, scatter and burst share one shape:
 * arrange the pillars, give them FormationTime, fire from those in view, then leave through
 * BackToRest. Each of the six pattern sequences ends by clearing isActPattern, so a new one must
 * do so too. Bullets, icicles and the spear are put on her side as they are spawned; icicles and
 * the spear then hang inactive until a later Activate.
 */
namespace Undermaw;

// Her six patterns, the icicle rain, and the bullets that her pillars fire. Angles are counter-clockwise from up.
public sealed partial class Boss_Ruriruvi
{
    private const int RainPattern = 0;
    private const int StreamPattern = 1;
    private const int ScatterPattern = 2;
    private const int BurstPattern = 3;
    private const int ChargePattern = 4;
    private const int SpearPattern = 5;

    private const string DieTrigger = "Die";
    private const string SpearTrigger = "Attack";
    private const string IcicleTrigger = "Attack_Icicle";
    private const string ChargeTrigger = "ChargeAttack";
    private const float DeathShowSeconds = 3;

    /// <summary>
    /// Turns an icicle from up to straight down, and a pillar's shot to the side opposite its
    /// rotation.
    /// </summary>
    private const float Turnabout = 180;
    private const float IcicleSpeed = 17;
    private const int IcicleStep = 4;
    /// <summary>
    /// Half of IcicleStep, so that the second wave falls midway between the columns of the first.
    /// </summary>
    private const int WaveOffset = 2;
    private const float WaveGap = 0.6f;
    private const float IcicleHold = 0.75f;
    private const string WarningLinePath = "UI/VerticalWarningLine";

    private const float FormationTime = 1.5f;
    private const float RestTime = 0.4f;
    private const float StreamReach = 7;
    private const int StreamVolleys = 80;
    private const float StreamGap = 0.06f;
    private const float BulletSpeed = 6;
    private const int ScatterVolleys = 30;
    private const float ScatterGap = 0.1f;
    private const float ScatterReach = 1.2f;
    private const int BurstShots = 10;
    private const float BurstGap = 0.1f;
    private const float BurstSpeed = 8;
    private const float HardAimScatter = 3;
    private const float ChargeWindup = 2.05f;
    private const int ChargeVolleys = 50;
    private const float ChargeGap = 0.015f;
    private const float ChargeSpeed = 20;
    /// <summary>
    /// The charge fires from slots 0 to 2 of pillarObjects, which must therefore hold at least
    /// three entries.
    /// </summary>
    private const int ChargingSlots = 3;
    private const float SpearSpeed = 60;
    private const float SpearHeight = 1.5f;
    private const float FacingRight = 270;
    private const float HardSpeedUp = 3;
    private const float EnergyShare = 0.1f;

    /// <summary>How far inside the view's edge a pillar must stand to fire, in units: about half of it seen.</summary>
    private const float PillarInView = 0.5f;

    /// <summary>Less of a pillar than this seen clear of the display, and it is hidden behind it.</summary>
    private const float PillarSeenShare = 0.5f;

    public AudioClip? bulletClip;
    public required Bullet iceBulletPrefab;
    public required Bullet iceEnergyBulletPrefab;
    public SceneObject? iceBulletFxPrefab;
    public required Bullet_IceSpear spearPrefab;
    public required Bullet iciclePrefab;
    public float iceBulletDamage = 20;
    public float spearDamage = 25;
    public float icicleDamage = 15;

    /// <summary>
    /// Set when the spear pattern starts and kept afterwards; it may point at a destroyed spear,
    /// hence the OrNull at its uses.
    /// </summary>
    private Bullet_IceSpear? currentSpearObject;

    public Bullet_IceSpear? Spear => currentSpearObject.OrNull();

    /// <summary>Lets the held spear fly, from her throw.</summary>
    public void ActivateSpear() => currentSpearObject.OrNull()?.Activate();

    /// <summary>
    /// Even a destroyable shot has a one in ten chance of using the energy template; one that is
    /// not destroyable always uses it, without a random roll.
    /// </summary>
    public Bullet FireIceBullet(Vector2 position, float angle, float speed, bool destroyable)
    {
        var template = destroyable && Rng.Value < 1 - EnergyShare ? iceBulletPrefab : iceEnergyBulletPrefab;
        var bullet = Scene.Spawn(template, position, rotation: 0);
        bullet.TakeSide(_creature, Tags.Player, GameLayers.Player);
        bullet.damage = iceBulletDamage;
        // On hard, a stream shot goes from 6 to 9 and a charge shot from 20 to 23.
        bullet.speed = IsHardBoss ? speed + HardSpeedUp : speed;
        bullet.SetAngle(angle);
        if (iceBulletFxPrefab != null)
            Scene.Spawn(iceBulletFxPrefab, position, angle);
        SoundManager.PlayFX(bulletClip);
        return bullet;
    }

    public Bullet SummonIcicle(Vector2 position)
    {
        var icicle = Scene.Spawn(iciclePrefab, position, rotation: Turnabout);
        icicle.TakeSide(_creature, Tags.Player, GameLayers.Player);
        icicle.damage = icicleDamage;
        icicle.speed = IcicleSpeed;
        icicle.Inactivate();
        return icicle;
    }

    /// <summary>
    /// The spear is held until ActivateSpear, so its speed and target are set here, before it
    /// moves.
    /// </summary>
    public Bullet_IceSpear FireSpear(float speed, SceneObject? taleFXPrefab)
    {
        var spear = Scene.Spawn(spearPrefab, Position + new Vector2(0, SpearHeight), rotation: FacingRight);
        spear.TakeSide(_creature, Tags.Player, GameLayers.Player);
        spear.damage = spearDamage;
        spear.speed = speed;
        spear.talePrefab = taleFXPrefab;
        // It never runs out: only her death or its own hit rules end it.
        spear.destroyTime = 0;
        spear.target = player.OrNull()?.SceneObject;
        spear.Inactivate();
        return spear;
    }

    /// <summary>
    /// One wave: warning lines and hanging icicles appear together, and fall after IcicleHold.
    /// Without an IciclePoint in the scene nothing is spawned.
    /// </summary>
    public IEnumerable<Wait> DropIcicles(int offset)
    {
        var point = Scene.FindByTag(IciclePoint.PointTag)?.Get<IciclePoint>();
        var icicles = new List<Bullet>();
        if (point != null)
        {
            // The count serves as a half-width, not as a number of icicles. With 10, offset 0
            // gives x at -10, -6, -2, 2 and 6, and offset 2 gives -8, -4, 0, 4 and 8.
            for (var x = offset - point.iciclesCount; x < point.iciclesCount; x += IcicleStep)
            {
                var spot = point.Position + new Vector2(x, 0);
                if (WorldUIManager.Exists)
                    WorldUIManager.Instance.Spawn(Resources.Load<SceneObject>(WarningLinePath), spot);
                icicles.Add(SummonIcicle(spot));
            }
        }
        yield return Wait.Seconds(IcicleHold);
        // An icicle may have been destroyed during the hold, so each is checked before it is let
        // go.
        foreach (var icicle in icicles)
            icicle.OrNull()?.Activate();
    }

    protected override void OnPatternStart(int patternNum)
    {
        base.OnPatternStart(patternNum);
        // The charge and the spear trade their sequences' names.
        IEnumerable<Wait>? steps = patternNum switch
        {
            RainPattern => Pattern0(),
            StreamPattern => Pattern1(),
            ScatterPattern => Pattern2(),
            BurstPattern => Pattern3(),
            ChargePattern => Pattern5(),
            SpearPattern => Pattern4(),
            _ => null,
        };
        // A number outside 0 to 5 starts no sequence and leaves the stored handle as it was.
        if (steps != null)
            currentPatternCoroutine = Run(steps);
    }

    private IEnumerable<Wait> Pattern0()
    {
        yield return Wait.Seconds(0.33f);
        yield return Wait.For(BlinkTo(RandomPointOfTheRoom()));
        _animator.OrNull()?.SetTrigger(IcicleTrigger);
        // Started without waiting for it, so that waves overlap: the next is hung after 0.6
        // seconds, 0.15 before this one falls.
        Run(DropIcicles(0));
        yield return Wait.Seconds(WaveGap);
        Run(DropIcicles(WaveOffset));
        if (IsHardBoss)
        {
            yield return Wait.Seconds(WaveGap);
            Run(DropIcicles(0));
            yield return Wait.Seconds(WaveGap);
            Run(DropIcicles(WaveOffset));
        }
        // The pattern ends while the last wave still hangs; that wave runs on as its own sequence.
        isActPattern = false;
    }

    private IEnumerable<Wait> Pattern1()
    {
        yield return Wait.For(BlinkTo(SpawnPoint));
        FindPlayer();
        // Her destination is renewed each frame to follow the player. The loop ends within
        // StreamReach, or at once when there is no player.
        while (player.OrNull() is { } foe && Vector2.Distance(foe.CenterPosition, Position) > StreamReach)
        {
            (moveDestination, isMoving) = (foe.CenterPosition, true);
            yield return Wait.Frame;
        }
        isMoving = false;
        currentPillarInfo = StreamPattern;
        Arrange(StreamPattern);
        yield return Wait.Seconds(FormationTime);
        var destroyable = !IsHardBoss;
        for (var volley = 0; volley < StreamVolleys; volley++)
        {
            // The query runs anew for each volley, so a pillar that is broken or leaves the view
            // drops out at the next one, and one that comes into view joins in. Eighty volleys
            // take at least 4.8 seconds.
            foreach (var pillar in ActivePillars())
                FireIceBullet(pillar.Position, pillar.SceneObject.Rotation + Turnabout, BulletSpeed, destroyable);
            yield return Wait.Seconds(StreamGap);
        }
        yield return Wait.Seconds(0.1f);
        yield return Wait.For(BackToRest());
    }

    private IEnumerable<Wait> Pattern2()
    {
        currentPillarInfo = ScatterPattern;
        Arrange(ScatterPattern);
        yield return Wait.Seconds(FormationTime);
        for (var volley = 0; volley < ScatterVolleys; volley++)
        {
            foreach (var pillar in ActivePillars())
            {
                // Only the muzzle's x is scattered, by up to 1.2 either way; the angle stays that
                // of the pillar, so the shots run parallel.
                var muzzle = pillar.Position + new Vector2(Rng.Range(-ScatterReach, ScatterReach), 0);
                FireIceBullet(muzzle, pillar.SceneObject.Rotation + Turnabout, BulletSpeed, destroyable: true);
            }
            yield return Wait.Seconds(ScatterGap);
        }
        yield return Wait.Seconds(0.2f);
        yield return Wait.For(BackToRest());
    }

    private IEnumerable<Wait> Pattern3()
    {
        currentPillarInfo = BurstPattern;
        Arrange(BurstPattern);
        yield return Wait.Seconds(FormationTime);
        FindPlayer();
        // On hard, the pillars take two turns each and their shots cannot be destroyed.
        var (destroyable, passes) = IsHardBoss ? (false, 2) : (true, 1);
        for (var pass = 0; pass < passes; pass++)
        {
            // Copied because the loop waits between shots, during which the set of living pillars
            // can change.
            foreach (var pillar in ActivePillars().ToArray())
            {
                var aim = AimFrom(pillar.Position);
                // The pillars fire one after another, about a second each. One that is destroyed
                // or leaves the view mid-burst gives up its remaining shots, and the next takes
                // over.
                for (var shot = 0; shot < BurstShots && pillar != null && IsInView(pillar); shot++)
                {
                    // Otherwise the aim taken at the start of the burst holds for all its shots;
                    // hard aims again for each, up to 3 degrees off.
                    if (IsHardBoss)
                        aim = AimFrom(pillar.Position) + Rng.Range(-HardAimScatter, HardAimScatter);
                    FireIceBullet(pillar.Position, aim, BurstSpeed, destroyable);
                    yield return Wait.Seconds(BurstGap);
                }
            }
        }
        yield return Wait.Seconds(0.3f);
        yield return Wait.For(BackToRest());
    }

    // The charge, pattern number 4.
    private IEnumerable<Wait> Pattern5()
    {
        laserInfo.OrNull()?.target = player.OrNull()?.SceneObject;
        foreach (var pillar in LivingPillars)
            Charge(pillar, true);
        Arrange(ChargePattern);
        _animator.OrNull()?.SetTrigger(ChargeTrigger);
        yield return Wait.Seconds(ChargeWindup);
        // The spot is taken once, after the windup, and all the volleys converge on it, so a
        // player who moves on is not followed. With no player it is her own position.
        var snapshot = player.OrNull() is { } foe ? foe.CenterPosition : Position;
        laserInfo.OrNull()?.target = null;
        // At most 150 bullets, three in a volley, over at least 0.75 seconds.
        for (var volley = 0; volley < ChargeVolleys; volley++)
        {
            for (var slot = 0; slot < ChargingSlots; slot++)
            {
                if (pillarObjects[slot].OrNull() is not { } pillar || !IsInView(pillar))
                    continue;
                var muzzle = pillar.Position + new Vector2(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f));
                FireIceBullet(muzzle, Aim.Between(muzzle, snapshot), ChargeSpeed, destroyable: true);
            }
            yield return Wait.Seconds(ChargeGap);
        }
        Arrange(RestingFormation);
        // Lifts the invincibility given before the windup; without this the pillars could not be
        // broken afterwards.
        foreach (var pillar in LivingPillars)
            Charge(pillar, false);
        isActPattern = false;
    }

    // The spear, pattern number 5: thrown once, and it sweeps for the rest of the fight.
    private IEnumerable<Wait> Pattern4()
    {
        currentSpearObject = FireSpear(SpearSpeed, null);
        _animator.OrNull()?.SetTrigger(SpearTrigger);
        // Passes once the spear is activated, and also when it is gone, so that a destroyed spear
        // does not hold up the pattern.
        yield return Wait.Until(() => currentSpearObject.OrNull() is not { IsActivated: false });
        yield return Wait.Seconds(1);
        isActPattern = false;
    }

    /// <summary>
    /// The shared ending of the pillar barrages: isActPattern is cleared only after the pillars
    /// have had RestTime to move back.
    /// </summary>
    private IEnumerable<Wait> BackToRest()
    {
        currentPillarInfo = RestingFormation;
        Arrange(RestingFormation);
        yield return Wait.Seconds(RestTime);
        isActPattern = false;
    }

    /// <summary>The pillars that fire: those that stand, and that the view shows.</summary>
    private IEnumerable<IcePillar> ActivePillars() =>
        LivingPillars.Where(pillar => pillar.SceneObject.IsActive && IsInView(pillar));

    /// <summary>
    /// A pillar past the view's edge, or under the display, holds its fire: its formation can stand wider than the view,
    /// and its shots would come in from a corner, or from under the boss bar, with nothing to be seen firing them.
    /// </summary>
    private static bool IsInView(IcePillar pillar)
    {
        // With no camera there is no view to judge by, and the pillar may fire.
        if (Camera.Main.OrNull() is not { } camera)
            return true;
        var view = camera.View;
        // The view shrunk on each side: if it spans x from -16 to 16, a pillar's centre must lie
        // between -15.5 and 15.5.
        var inner = new Rect(view.Min + new Vector2(PillarInView), view.Max - new Vector2(PillarInView));
        if (!inner.Contains(pillar.Position))
            return false;
        // A pillar without a picture or drawn bounds cannot be measured against the display, so
        // its position alone decides.
        if (pillar._spriteRenderer.OrNull() is not { } picture || Headliners.DrawnBounds(picture) is not { } body)
            return true;
        return HudClearance.SeenShare(HudClearance.OnScreen(body, view.Center, camera.Extents)) >= PillarSeenShare;
    }

    /// <summary>
    /// Without a player the shots go straight down.
    /// </summary>
    private float AimFrom(Vector2 from) =>
        player.OrNull() is { } foe ? Aim.Between(from, foe.CenterPosition) : Aim.Down;

    /// <summary>Through the charge, the pillars cannot be broken.</summary>
    private static void Charge(IcePillar pillar, bool charging)
    {
        pillar._creature.MakeInvincible(charging);
        pillar._animator.OrNull()?.SetBool(ChargeTrigger, charging);
    }
}
