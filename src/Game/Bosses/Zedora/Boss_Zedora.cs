namespace Undermaw;

/// <summary>
/// The swordswoman of the temple's depths. She glides between the ten stands of her sanctum and keeps to one rotation:
/// a draw on the hero, dark zones over the galleries, a slash with a wave. Now and then a reflect zone rises about her,
/// and bullets fly back. When her health runs out she does not die: her sword takes over (<see cref="Boss_DevilSword"/>),
/// summons cultists whose presence heals her, and brings her back. The third fall ends it.
/// </summary>
[NeedsAnimationEvents(nameof(EndAnimation), nameof(EndRevive))]
public sealed partial class Boss_Zedora : BossBasic
{
    private const int FloorDarkZonePattern = -1;
    private const int FastDrawPattern = 0;
    private const int DarkZonePattern = 1;
    private const int SlashPattern = 2;
    private const int LastPattern = SlashPattern;
    private const int Falls = 3;
    private const string DarkZoneFirstTrigger = "DarkZoneFirst";
    private const string DieTrigger = "Die";
    private const string ActivateTrigger = "Activate";
    private const string InactivateTrigger = "Inactivate";
    private const float SwordLift = 1;
    private const float TrailLift = 1;
    private const float DieEffectLift = 0.7f;
    private const float TurnAround = 180;

    public required Boss_DevilSword swordBossObject;

    /// <summary>Her ten stands, with her facing after a move in z: pairs 0-1 to 6-7 are the galleries' ends, 8 and 9 the floor.</summary>
    [Transient]
    public Vector3[] movePoints = [];

    /// <summary>A spot, and the ends of four diagonal lines in pairs 1-2 to 7-8.</summary>
    [Transient]
    public Vector3[] crossPoints = [];

    [Transient]
    public bool isMoving;

    [Transient]
    public Vector3 moveFromPos;

    [Transient]
    public Vector3 moveToPos;

    public Timer moveTimer = new(0.5f, resetOnTime: false, activeOnce: false);

    [Transient]
    public bool lookPlayer;

    public SceneObject? moveTaleFx;
    public Timer taleFxTimer = new(0.03f);

    public AudioClip? reflectClip;
    public float pattern3MinTime = 15;
    public float pattern3MaxTime = 25;

    /// <summary>Time until the next reflect zone.</summary>
    [Transient]
    public Timer pattern3Timer = new(25);

    public Animator? reflectZone;
    public Timer reflectTimer = new(5);

    /// <summary>The reflect zone is up.</summary>
    [Transient]
    public bool reflect;

    [Transient]
    public int currentPattern;

    [Transient]
    public bool didFirstPattern;

    public CharacterController2D? _controller { get; private set; }

    private bool Fallen => isDie;

    public override IReadOnlyList<int> PatternNumbers =>
        didFirstPattern
            ? [FastDrawPattern, DarkZonePattern, SlashPattern]
            : [FloorDarkZonePattern, FastDrawPattern, DarkZonePattern, SlashPattern];

    /// <summary>Finds her stands and the cultists' places in the lair; the sword takes the latter.</summary>
    public override void BeginEnter()
    {
        base.BeginEnter();
        if (FindArena<Zedora_Arena>().OrNull() is { } arena)
            TakeArena(arena);
    }

    public void TakeArena(Zedora_Arena arena)
    {
        movePoints = arena.Stands();
        crossPoints = [.. arena.crosses.Select(cross => new Vector3(arena.PositionOf(cross), 0))];
        swordBossObject.monsterPoints = [.. arena.cultists.Select(point => new Vector3(arena.PositionOf(point), 0))];
    }

    public void Move(int idx, bool lookPlayer)
    {
        isMoving = true;
        this.lookPlayer = lookPlayer;
        _controller.OrNull()?.BeginFlyMode();
        moveFromPos = new Vector3(Position, 0);
        moveToPos = movePoints[idx];
        moveTimer.timer = 0;
    }

    // Bound to animation events.
    public void BeginAnimation(int patternNum)
    {
        if (patternNum != FloorDarkZonePattern)
            return;
        pattern1_1On = true;
        pattern1_1Count = 0;
        Run(BottomDarkZoneCoroutine());
    }

    public void EndAnimation(int patternNum) => isActPattern = false;

    /// <summary>The end of the revive clip: she stands again with whatever the cultists gave back.</summary>
    public void EndRevive()
    {
        var status = _creature.status;
        ReviveIntoNextPhase(status.hp / status.GetMAXHP());
    }

    // A cleared floor's trigger knows only her, and may ask before either of them has woken.
    public override void CreateReward()
    {
        swordBossObject.zedora = this;
        swordBossObject.CreateReward();
    }

    public override void CreateFairy()
    {
        swordBossObject.zedora = this;
        swordBossObject.CreateFairy();
    }

    protected override void Created()
    {
        base.Created();
        _controller = Get<CharacterController2D>();
        pattern3Timer = new Timer(pattern3MaxTime);
        BossPhases.ByRule(this, Falls);
        swordBossObject.zedora = this;
        swordBossObject.SceneObject.SetParent(SceneObject.Parent);
        swordBossObject.SceneObject.SetActive(false);
        _creature.beHitDelegate += BeHit;
    }

    protected override void Started()
    {
        base.Started();
        swordBossObject.isCreateBossSouls = isCreateBossSouls;
    }

    protected override void Tick()
    {
        base.Tick();
        if (!Fallen)
            CycleReflectZone();
        if (isMoving)
            Glide();
    }

    protected override int ChoicePatternNum()
    {
        if (!didFirstPattern)
        {
            didFirstPattern = true;
            return FloorDarkZonePattern;
        }
        if (currentPattern > LastPattern)
            currentPattern = 0;
        return currentPattern++;
    }

    protected override void OnPatternStart(int patternNum)
    {
        base.OnPatternStart(patternNum);
        isActPattern = true;
        switch (patternNum)
        {
            case FloorDarkZonePattern:
                _animator.OrNull()?.SetTrigger(DarkZoneFirstTrigger);
                break;
            case FastDrawPattern:
                currentPatternCoroutine = Run(Pattern1Coroutine());
                break;
            case DarkZonePattern:
                currentPatternCoroutine = Run(Pattern2Coroutine());
                break;
            case SlashPattern:
                currentPatternCoroutine = Run(Pattern3Coroutine());
                break;
        }
    }

    /// <summary>She falls, and the sword takes over. Her floor of tentacles goes on.</summary>
    protected override void OnDie(Creature? hitter, string hitterName)
    {
        if (GameManager.Exists)
            GameManager.Instance.enemies.Remove(_creature);
        StopAllPattern();
        isDie = true;
        _animator.OrNull()?.SetTrigger(DieTrigger);
        reflectZone.OrNull()?.SetTrigger(InactivateTrigger);
        reflectTimer.timer = 0;

        var sword = swordBossObject;
        sword.Position = Position + new Vector2(0, SwordLift);
        sword.SceneObject.SetActive(true);
        sword.Fly(Rng.InsideUnitCircle);
        if (sword.FlyCounter >= Falls)
            Party.Hero.OrNull()?._creature.MakeInvincible(true);
        Feedback.Effect(_creature.dieEffectPrefab, Position + new Vector2(0, DieEffectLift));
    }

    /// <summary>
    /// While the zone is up, anything but a blade's blow fails, and a bullet goes back the way it came, as hard as it was
    /// shot. It is hers from then on: the weapon that fired it no longer hears of its hits, so the hero's own add-ons
    /// never answer a blow to himself.
    /// </summary>
    private void BeHit(Creature? hitter, Creature.HitData hitData)
    {
        if (!reflect || (hitData.hitType == Creature.HitType.MELEE && hitter != null))
            return;
        hitData.successAttack = false;
        if (hitData.bulletObject.OrNull() is not { isAbsolute: false } bullet)
            return;
        var copy = Scene.Spawn(bullet, bullet.Position, bullet.SceneObject.Rotation);
        copy.SetAngle(copy.MoveAngle + TurnAround);
        copy.TakeSide(_creature, Tags.Player, GameLayers.Player);
        copy.connectedHand = null;
        copy.attackFromType = Creature.HitData.AttackFromType.NONE;
        bullet.SceneObject.Destroy();
    }

    private void CycleReflectZone()
    {
        if (reflect)
        {
            if (reflectTimer.Update(Clock.Delta))
                reflectZone.OrNull()?.SetTrigger(InactivateTrigger);
        }
        else if (pattern3Timer.Update(Clock.Delta))
        {
            SoundManager.PlayFX(reflectClip);
            reflectZone.OrNull()?.SetTrigger(ActivateTrigger);
            pattern3Timer.time = Rng.Range(pattern3MinTime, pattern3MaxTime);
        }
    }

    private void Glide()
    {
        moveTimer.Update(Clock.Delta);
        var from = new Vector2(moveFromPos.X, moveFromPos.Y);
        var to = new Vector2(moveToPos.X, moveToPos.Y);
        Position = Vector2.Lerp(from, to, Maths.Clamp01(moveTimer.Ratio));
        if (moveTimer.Check())
        {
            isMoving = false;
            _controller.OrNull()?.EndFlyMode();
            if (lookPlayer)
                ChangeDirection((player.OrNull()?.Position.X ?? Position.X) - Position.X);
            else
                ChangeDirection(moveToPos.Z);
        }
        if (taleFxTimer.Update(Clock.Delta) && moveTaleFx != null)
            Feedback.Effect(moveTaleFx, Position + new Vector2(0, TrailLift));
    }
}
