namespace Undermaw;

/// <summary>
/// The lava's elite: a demon that never walks. It stands where it last appeared, turned to its one foe, casts a fan of
/// bolts, a homing wisp of soul-fire and a fall of meteors on their own intervals, blinks to another column of its
/// room every few seconds, and each time it loses a quarter of its health rages in a barrage about itself. Its death
/// quenches the room as a boss's does.
/// </summary>
[NeedsAnimationEvents(
    nameof(BeginAttackAnimation),
    nameof(EndAttackAnimation),
    nameof(OnInvincible),
    nameof(OffInvincible),
    nameof(Blink_MovePosition),
    nameof(Pattern_1_Fire),
    nameof(Pattern_2_Fire),
    nameof(Pattern_3_Fire),
    nameof(Groggy_Start),
    nameof(Groggy_End)
)]
public sealed partial class EnemyAI_SkullDemon : EnemyAI_Elite, ISelfChecking
{
    private const string BlinkTrigger = "Blink";
    private const string GroggyTrigger = "Groggy";
    private const string GroggyEndTrigger = "Groggy_End";
    private const string BlinkFxEndTrigger = "End";
    private const float GroggyStep = 0.25f;

    /// <summary>A pattern's start brings the next blink this share of an interval nearer.</summary>
    private const float BlinkHaste = 0.4f;

    public float beginActionTime = 3;

    [Transient]
    public float beginActionTimer;

    /// <summary>It rises, invincible and without a target, for <see cref="beginActionTime"/>.</summary>
    [Transient]
    public bool beginAction = true;

    /// <summary>The pause after every attack, in which no pattern's timer runs.</summary>
    public float attackIntervalTime = 2;

    [Transient]
    public float attackIntervalTimer;

    [Transient]
    public bool attackInterval;

    public float pattern_1_Interval = 5;
    public float pattern_2_Interval = 5;
    public float pattern_3_Interval = 5;

    [Transient]
    public float pattern_1_Timer;

    [Transient]
    public float pattern_2_Timer;

    [Transient]
    public float pattern_3_Timer;

    [Transient]
    public bool pattern_1_Ready;

    [Transient]
    public bool pattern_2_Ready;

    [Transient]
    public bool pattern_3_Ready;

    /// <summary>Stats added while the barrage lasts.</summary>
    public Status addStatus = new();

    [Transient]
    public bool toughness;

    /// <summary>It holds its one request of invincibility while it blinks, so that a stun releases no other.</summary>
    private bool vanished;

    /// <summary>The quarters of its health already lost.</summary>
    [Transient]
    public int groggy_Counter;

    [Transient]
    public bool groggy_Ready;

    [Transient]
    public bool groggy;

    public void BeginAttackAnimation() => isAttack = true;

    public void EndAttackAnimation()
    {
        isAttack = false;
        attackInterval = true;
        attackIntervalTimer = 0;
    }

    public void OnInvincible()
    {
        if (!vanished)
            Creature.MakeInvincible(true);
        vanished = true;
        HPBar.OrNull()?.Hide();
    }

    public void OffInvincible()
    {
        if (vanished)
            Creature.MakeInvincible(false);
        vanished = false;
        if (HPBar.OrNull() is EliteMonsterHPBar bar)
            bar.Show();
    }

    public void Groggy_Start()
    {
        groggy = true;
        Blink_FX_Create();
        if (toughness)
            return;
        toughness = true;
        Creature.status.Add(addStatus);
    }

    public void Groggy_End()
    {
        groggy = false;
        Blink_FX_LoopEnd();
        EndToughness();
    }

    public void Check(ContentSite site)
    {
        if (groggy_FirePos_L.Length < BarrageMuzzles)
            site.Fault(nameof(groggy_FirePos_L), $"the barrage needs at least {BarrageMuzzles} muzzles");
        if (groggy_FirePos_R.Length < BarrageMuzzles)
            site.Fault(nameof(groggy_FirePos_R), $"the barrage needs at least {BarrageMuzzles} muzzles");
    }

    /// <summary>It needs columns of flat floor to blink to; a room whose columns have none is refused.</summary>
    public override IEnumerable<string> RoomFaults(EliteRoomShape room)
    {
        var last = ColumnCount(room.Width) - 1;
        if (last < 1)
        {
            yield return $"a room for it is at least {MinimumBlinkWidth} wide, for two columns to blink between";
            yield break;
        }
        for (var column = 0; column <= last; column++)
        {
            var x = ColumnX(column);
            if (!HasLanding(room, x))
                yield return $"the column at x {x} has no flat floor {LandingWidth} wide at y {LeastLandingY} or more with head room";
        }
    }

    protected override void Created()
    {
        base.Created();
        if (Get<Creature>() is not { } own)
            return;
        own.beHitDelegate_after += OnHit_Affter;
        own.MakeInvincible(true);
    }

    protected override void LateTick()
    {
        if (CognizedTarget != null && !IsDead)
            ChangeDirection(CognizedTarget.Position.X - Position.X);
    }

    protected override void OnIdle()
    {
        if (!beginAction)
        {
            base.OnIdle();
            return;
        }
        SnapToFloor();
        if (!Cadence.IsDue(ref beginActionTimer, beginActionTime))
            return;
        beginAction = false;
        Creature.MakeInvincible(false);
    }

    protected override void OnHit(Creature? hitter, Creature.HitData hit)
    {
        if (!beginAction)
            base.OnHit(hitter, hit);
    }

    /// <summary>Its timers. It keeps the one foe it has, and so never switches between the hero and the dog.</summary>
    protected override void OnUpdate()
    {
        if (CurrentState != State.COGNITION || isAttack)
            return;
        if (!blinkReady && Cadence.IsDue(ref blinkTimer, blinkInterval))
            blinkReady = true;
        if (attackInterval)
        {
            if (Cadence.IsReady(ref attackIntervalTimer, attackIntervalTime))
                attackInterval = false;
            return;
        }
        if (!pattern_1_Ready && Cadence.IsDue(ref pattern_1_Timer, pattern_1_Interval))
            pattern_1_Ready = true;
        if (!pattern_2_Ready && Cadence.IsDue(ref pattern_2_Timer, pattern_2_Interval))
            pattern_2_Ready = true;
        if (!pattern_3_Ready && Cadence.IsDue(ref pattern_3_Timer, pattern_3_Interval))
            pattern_3_Ready = true;
    }

    protected override void OnCognition()
    {
        if (!isAttack)
            Choose();
        else if (groggy)
            KeepRaging();
    }

    protected override void OnDie(Creature? hitter, string hitterName)
    {
        Blink_FX_LoopEnd();
        if (StageManager.CurrentNode?.RoomObject.OrNull() is { } room)
            room.IsBossClearedRoom = true;
        base.OnDie(hitter, hitterName);
    }

    protected override void BeginStun()
    {
        base.BeginStun();
        isAttack = false;
        // A stun cuts the blink's clip, and with it the event that would have made it vulnerable again.
        OffInvincible();
        groggy = false;
        EndToughness();
        Animator.ResetTrigger(GroggyEndTrigger);
    }

    /// <summary>A blink may come at any time; an attack only while it is in the picture, so that its wind-up is seen.</summary>
    private void Choose()
    {
        if (blinkReady)
        {
            blinkReady = false;
            Animator.SetTrigger(BlinkTrigger);
        }
        else if (!IsInView)
            return;
        else if (groggy_Ready)
        {
            groggy_Ready = false;
            Animator.SetTrigger(GroggyTrigger);
        }
        else if (pattern_1_Ready)
            StartPattern(ref pattern_1_Ready, Pattern1Trigger);
        else if (pattern_2_Ready)
            StartPattern(ref pattern_2_Ready, Pattern2Trigger);
        else if (pattern_3_Ready)
            StartPattern(ref pattern_3_Ready, Pattern3Trigger);
    }

    private void StartPattern(ref bool ready, string trigger)
    {
        ready = false;
        Animator.SetTrigger(trigger);
        blinkTimer += blinkInterval * BlinkHaste;
    }

    /// <summary>Counts the quarters of its health lost after every blow; a blow across several makes one barrage due.</summary>
    private void OnHit_Affter(Creature? hitter, Creature.HitData hit)
    {
        var status = Creature.status;
        while (status.hp > 0 && status.hp < status.GetMAXHP() * (1 - GroggyStep * (groggy_Counter + 1)))
        {
            groggy_Counter++;
            groggy_Ready = true;
        }
    }

    private void EndToughness()
    {
        if (!toughness)
            return;
        toughness = false;
        Creature.status.Remove(addStatus);
    }

    private void SnapToFloor()
    {
        if (Physics.Raycast(Position, Vector2.Down, FloorProbe, GameLayers.Ground) is { } floor)
            Position = floor.Point;
    }
}
