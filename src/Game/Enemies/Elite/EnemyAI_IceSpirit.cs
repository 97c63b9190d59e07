namespace Undermaw;

/// <summary>
/// The ice's elite, which never fights alone. It takes a flying monster of the room for its host, circles it, swells
/// its health and hardens it, and fires rings of ice from beside it. With no flyer left it calls ice bats; when its
/// host falls it bursts in a blast of frost and sets a ring of spears about the hero, half shielded until the blast.
/// </summary>
[NeedsAnimationEvents(
    nameof(BeginAttackAnimation),
    nameof(EndAttackAnimation),
    nameof(Blink),
    nameof(SummonIceBat),
    nameof(BasePattern_BulletFire),
    nameof(Pattern_2_BulletFire),
    nameof(IceExplosion_BulletFire),
    nameof(IceExplosion)
)]
public sealed class EnemyAI_IceSpirit : EnemyAI_Elite
{
    private const string SummonTrigger = "SummonIceBat";
    private const string BasePatternTrigger = "BasePattern";
    private const string Pattern2Trigger = "Pattern2";
    private const string ExplosionTrigger = "IceExplosion";
    private const string BlinkTrigger = "Blink";
    private const float FullTurn = 360;
    private const float WallProbe = 0.3f;
    private const float LatestExpandingStart = 0.5f;
    private const float SpearStagger = 0.3f;
    private const float SpearBaseTime = 6;
    private const float SpearTimeSpread = 3;
    private const float ExplosionShakeTime = 0.5f;
    private const float ExplosionShakePower = 0.35f;

    private static readonly Vector2 SpearRingRaise = new(0, 0.5f);

    /// <summary>How long it hangs untouchable as it forms, before it looks for anyone.</summary>
    public float beginActionTime = 3;
    public SceneObject? hostPowerUpFXPrefab;

    /// <summary>The factor on its host's health.</summary>
    public float hostHpPercent = 5;
    public int hostToughness = 5;
    public float revolvingSpeed = 180;
    public float revolvingRadius = 2;

    /// <summary>The seconds over which it eases onto its orbit.</summary>
    public float revolvingAttachTime = 2.5f;
    public Bullet? basePattern_BulletPrefab;
    public float basePattern_Interval = 2;
    public float basePattern_Bullet_Range = 5;
    public int basePattern_Bullet_Count = 8;
    public Bullet? pattern_2_BulletPrefab;
    public float pattern_2_Interval = 3;
    public float pattern_2_Bullet_Range = 5;
    public int pattern_2_Bullet_Count = 10;
    public SceneObject? iceExplosionFXPrefab;
    public Bullet? iceExplosionBulletPrefab;
    public float iceExplosionRange = 2;

    /// <summary>The radius of the ring of spears about the hero.</summary>
    public float iceExplosionBullet_Range = 5;
    public int iceExplosionBullet_Count = 6;

    /// <summary>Hits deal half damage: from the blast's wind-up until the blast.</summary>
    public bool isGuard;
    public SceneObject? IceBatPrefab;
    public int summonCount = 1;

    /// <summary>No timed call while this many of its bats live.</summary>
    public int summonMaxCount = 10;
    public float summonInterval = 10;

    [Transient]
    public List<Bullet> iceExplosionBullets = [];

    [Transient]
    public List<Creature> summonMonsters = [];

    private SatatusModule_HPPercent_IceSpirit hostHpPercentModule = null!;
    private StatusModule_Toughness hostToughnessModule = null!;
    private float beginActionTimer;
    private bool beginAction = true;
    private Creature? hostMonster;
    private SceneObject? hostPowerUpFX;
    private float revolvingAngle;
    private float revolvingAttachTimer;
    private float basePattern_Timer;
    private bool basePattern_Ready;
    private float pattern_2_Timer;
    private bool pattern_2_Ready;
    private bool iceExplosionReady;
    private float iceBulletDir = 1;
    private float summonTimer;
    private bool summonReady;

    public Creature? HostMonster => hostMonster;

    public bool IsForming => beginAction;

    public void BeginAttackAnimation() => isAttack = true;

    public void EndAttackAnimation()
    {
        isAttack = false;
        revolvingAttachTimer = 0;
    }

    public void Blink()
    {
        if (hostMonster != null)
        {
            hostHpPercentModule.Initialize(hostMonster);
            hostHpPercentModule.ApplyEffect();
            hostToughnessModule.Initialize(hostMonster);
            hostToughnessModule.ApplyEffect();
            if (hostPowerUpFXPrefab != null)
                hostPowerUpFX = Scene.Spawn(hostPowerUpFXPrefab, Position);
            hostMonster.dieDelegate += HostMonster_OnDie;
            Position = OrbitPoint(hostMonster);
        }
        revolvingAngle = 0;
    }

    public void SummonIceBat()
    {
        if (!InDungeonRun)
            return;

        for (var i = 0; i < summonCount; i++)
        {
            // Bats hang in the air: a free cell is enough, and a room with none gets no bat. The cell is looked for
            // where the view can hold the wraith circling the bat, since the bat it calls is most often its next host.
            if (SummonCells.InView(new Vector2(revolvingRadius * 2)) is not { } spot)
                continue;
            if (IceBatPrefab != null)
            {
                var bat = Scene.Spawn(IceBatPrefab, spot);
                SummonCells.Enlist(this, bat);
                if (bat.Get<EnemyAI_Basic>() is { } mind)
                    summonMonsters.Add(mind.Creature);
            }
            SummonCells.ShowArrival(spot);
        }
    }

    public void BasePattern_BulletFire()
    {
        if (basePattern_BulletPrefab == null)
            return;
        if (SeenShare() < PlayersView.OutOfSightShare)
        {
            basePattern_Ready = true;
            return;
        }

        var centre = Position;
        foreach (var angle in Aim.Ring(basePattern_Bullet_Count))
        {
            var outward = Aim.Direction(angle);
            var bullet = Creature.Shoot(
                basePattern_BulletPrefab,
                centre + outward * basePattern_Bullet_Range,
                Aim.Between(Vector2.Zero, -outward)
            );
            if (bullet is Bullet_IceSpirit ice)
            {
                ice.activeDealyTime = 0;
                ice.Initialize(centre);
            }
        }
    }

    public void Pattern_2_BulletFire()
    {
        if (pattern_2_BulletPrefab == null || pattern_2_Bullet_Count < 1)
            return;
        if (SeenShare() < PlayersView.OutOfSightShare)
        {
            pattern_2_Ready = true;
            return;
        }

        var centre = Position;
        foreach (var angle in Aim.Ring(pattern_2_Bullet_Count))
        {
            var outward = Aim.Direction(angle);
            var muzzle = centre + outward;
            if (!RoomRock.IsClear(muzzle, WallProbe, GameLayers.Tile))
                continue;
            var bullet = Creature.Shoot(pattern_2_BulletPrefab, muzzle, angle);
            if (bullet is Bullet_IceSpirit ice)
            {
                ice.activeDealyTime = Rng.Range(0, LatestExpandingStart);
                ice.Initialize(centre + outward * pattern_2_Bullet_Range);
            }
        }
    }

    public void IceExplosion_BulletFire()
    {
        if (iceExplosionBulletPrefab == null || CognizedTarget == null)
            return;

        var target = CognizedTarget;
        var index = 0;
        foreach (var angle in Aim.Ring(iceExplosionBullet_Count))
        {
            var outward = Aim.Direction(angle);
            var bullet = Creature.Shoot(
                iceExplosionBulletPrefab,
                target.Position + SpearRingRaise + outward * iceExplosionBullet_Range,
                Aim.Between(Vector2.Zero, -outward)
            );
            iceExplosionBullets.Add(bullet);
            if (bullet is Bullet_IceSpirit_Spear spear)
            {
                spear.revolvingAngle = angle;
                spear.revolvingSpeed *= iceBulletDir;
                spear.revolvingRadius = iceExplosionBullet_Range;
                spear.revolvingTime =
                    index * SpearStagger + SpearBaseTime + Rng.Range(-SpearTimeSpread, SpearTimeSpread);
                spear.target = target.SceneObject;
            }
            index++;
        }
        iceBulletDir = -iceBulletDir;
    }

    public void IceExplosion()
    {
        Tells.Show(iceExplosionFXPrefab, Position);
        if (GameCamera.Exists)
            GameCamera.Instance.bobber.Bob(ExplosionShakeTime, ExplosionShakePower);
        foreach (var victim in Strikes.Touching(Position, iceExplosionRange, GameLayers.Player))
        {
            if (victim.SceneObject.Tag != Tags.Player)
                continue;
            victim.ApplyConditions(Creature, applyChill: true);
            victim.Hit(
                Creature,
                Creature.status.offense,
                Vector2.Up * StrikeLift,
                victim.Position,
                "",
                ForceMode.Force,
                Creature.HitType.MELEE,
                Creature.HitData.AttackFromType.FROM_WEAPON
            );
        }
        isGuard = false;
    }

    protected override void Created()
    {
        base.Created();
        hostHpPercentModule = new SatatusModule_HPPercent_IceSpirit(hostHpPercent);
        hostToughnessModule = new StatusModule_Toughness(hostToughness);
        Creature.MakeInvincible(true);
    }

    protected override void Tick()
    {
        base.Tick();
        if (IsDead || beginAction || isAttack)
            return;

        if (!summonReady && Cadence.IsDue(ref summonTimer, summonInterval))
        {
            summonReady = true;
            summonMonsters.RemoveAll(bat => bat == null);
            if (summonMonsters.Count >= summonMaxCount)
                summonReady = false;
        }
        if (!basePattern_Ready && Cadence.IsDue(ref basePattern_Timer, basePattern_Interval))
            basePattern_Ready = true;
        if (!pattern_2_Ready && Cadence.IsDue(ref pattern_2_Timer, pattern_2_Interval))
            pattern_2_Ready = true;
    }

    protected override void LateTick()
    {
        if (CognizedTarget != null)
            ChangeDirection(CognizedTarget.Position.X - Position.X);
        if (hostPowerUpFX != null && hostMonster != null)
            hostPowerUpFX.Position = hostMonster.Position;
        iceExplosionBullets.RemoveAll(spear => spear == null);
    }

    protected override void OnIdle()
    {
        if (!beginAction)
        {
            base.OnIdle();
            return;
        }
        if (!Cadence.IsDue(ref beginActionTimer, beginActionTime))
            return;
        beginAction = false;
        Creature.MakeInvincible(false);
    }

    protected override void OnCognition()
    {
        if (Clock.Scale == 0 || isAttack)
            return;

        if (hostMonster != null)
        {
            Orbit(hostMonster);
            if (summonReady)
                Ask(SummonTrigger, ref summonReady);
            else if ((basePattern_Ready || pattern_2_Ready) && SeenShare() < PlayersView.SeenShare)
                return;
            else if (basePattern_Ready)
                Ask(BasePatternTrigger, ref basePattern_Ready);
            else if (pattern_2_Ready)
                Ask(Pattern2Trigger, ref pattern_2_Ready);
            return;
        }

        if (iceExplosionReady)
        {
            iceExplosionReady = false;
            Animator.SetTrigger(ExplosionTrigger);
            isGuard = true;
        }
        else if (SearchFlyCreature())
            Animator.SetTrigger(BlinkTrigger);
        else
        {
            summonTimer = 0;
            Animator.SetTrigger(SummonTrigger);
        }
    }

    protected override void OnHit(Creature? hitter, Creature.HitData hit)
    {
        if (beginAction)
            return;

        base.OnHit(hitter, hit);
        if (!isGuard)
            return;
        hit.damage *= 0.5f;
        SoundManager.PlayFX(Creature.blockClip);
    }

    protected override void OnDie(Creature? hitter, string hitterName)
    {
        base.OnDie(hitter, hitterName);
        if (hostPowerUpFX != null)
            hostPowerUpFX.Destroy();
        hostHpPercentModule.RemoveEffect();
        hostToughnessModule.RemoveEffect();
        if (hostMonster != null)
            hostMonster.dieDelegate -= HostMonster_OnDie;
        foreach (var spear in iceExplosionBullets)
        {
            if (spear != null)
                spear.SceneObject.Destroy();
        }
        iceExplosionBullets.Clear();
    }

    protected override void BeginStun()
    {
        base.BeginStun();
        isAttack = false;
        revolvingAttachTimer = 0;
    }

    private void Ask(string trigger, ref bool ready)
    {
        ready = false;
        Animator.SetTrigger(trigger);
    }

    private void Orbit(Creature host)
    {
        revolvingAngle += revolvingSpeed * Clock.Delta;
        if (revolvingAngle >= FullTurn)
            revolvingAngle = 0;
        var share = Maths.Clamp01(Maths.Ratio(revolvingAttachTimer, revolvingAttachTime));
        Position += (OrbitPoint(host) - Position) * share;
        revolvingAttachTimer = MathF.Min(revolvingAttachTimer + Clock.Delta, revolvingAttachTime);
    }

    /// <summary>
    /// What share of it the players see, clear of the display. A ring waits until they see it: one that comes due while
    /// its host has carried it past the view's edge or under the display is not begun, and one whose wind-up they saw
    /// but which they no longer see when it is loosed, as the view follows the hero down off a shelf, is put back to
    /// be rung again. Rings from out of sight would close on the hero unread.
    /// </summary>
    private float SeenShare() =>
        Headliners.PictureOf(Creature).OrNull() is { IsRunning: true } body && Headliners.DrawnBounds(body) is { } drawn
            ? PlayersView.Share(drawn)
            : 1;

    /// <summary>
    /// Where it circles its host, but never down in the rock: its bats keep close about a hero on the floor, and the
    /// low half of a circle about one skimming the floor sank it through the ice, below the view's foot and under the
    /// display. Below a host that low it rides along the floor's top instead.
    /// </summary>
    private Vector2 OrbitPoint(Creature host)
    {
        var point = host.Position + Aim.Direction(revolvingAngle) * revolvingRadius;
        var below = LowestReach();
        var probe = new Vector2(point.X, host.Position.Y);
        var reach = host.Position.Y - point.Y + below;
        if (reach > 0 && Physics.Raycast(probe, Vector2.Down, reach, GameLayers.Tile) is { } floor)
            point.Y = MathF.Max(point.Y, floor.Point.Y + below);
        return point;
    }

    /// <summary>How far its picture reaches below where it stands.</summary>
    private float LowestReach() =>
        Headliners.PictureOf(Creature).OrNull() is { } body && Headliners.DrawnBounds(body) is { } drawn
            ? MathF.Max(0, Position.Y - drawn.Min.Y)
            : 0;

    /// <summary>Picks a host among the living flyers of the room. A fallen one would lend it nothing.</summary>
    private bool SearchFlyCreature()
    {
        if (!GameManager.Exists)
            return false;

        var flyers = GameManager.Instance.enemies.FindAll(candidate =>
            candidate != null
            && candidate != Creature
            && !candidate.isDie
            && candidate._controller2D.OrNull() is { IsFlyMode: true }
        );
        if (flyers.Count == 0)
            return false;

        hostMonster = Dice.Pick(flyers);
        if (hostMonster.Get<EnemyAI_Bat>() is { } bat)
            bat.tracking = true;
        return true;
    }

    private void HostMonster_OnDie(Creature? hitter, string hitterName)
    {
        iceExplosionReady = true;
        if (hostPowerUpFX != null)
            hostPowerUpFX.Destroy();
    }
}
