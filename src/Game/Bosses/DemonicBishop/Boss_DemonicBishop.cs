namespace Undermaw;

/// <summary>
/// The Demonic Bishop under the temple, the last of the hidden road: he lies dead in his chapel until the hero comes,
/// rises out of the floor and hangs over it, and fights through his two eyes. Every attack calls minions; the first
/// two times he falls he heals back while his minions cut the heal short, and rises faster. His third fall ends the
/// run with the fourth ending. From his second life on, what he loses piles up as curse marks (see the marks' file).
/// </summary>
/// <remarks>His save keys carry his old name, Zivuza, as the town's do.</remarks>
[NeedsAnimationEvents(nameof(ReadyForTheBattle_ForAni))]
public sealed partial class Boss_DemonicBishop : BossBasic
{
    private const int Phases = 3;
    private const float FirstPatternDelay = 1.7f;
    private const float RiseTime = 2.5f;
    private const string EnterFlag = "Enter";
    private const string RiseTrigger = "RiseUp";
    private const string FrontFlag = "Front";
    private const string BackFlag = "Back";

    [Transient]
    public DemonicBishop_Enviroment? _enviroment;

    [Transient]
    public bool startPaterrn = true;

    [Transient]
    public bool riseUp;

    [Transient]
    public float riseUpTimer;

    public SceneObject? eyeFront;
    public SceneObject? eyeBack;

    private PatternTable patterns = null!;

    public Animator? eyeFrontAnimator { get; private set; }
    public Animator? eyeBackAnimator { get; private set; }

    /// <summary>The start pattern once, then by phase: the lasers only in the third, the tri attack from the second.</summary>
    public override IReadOnlyList<int> PatternNumbers =>
        startPaterrn ? [StartPatternNum, .. patterns.Numbers] : patterns.Numbers;

    private Vector2 HoverPosition => PointOf(_enviroment.OrNull()?.bishopPos_T);

    public override void BeginEnter()
    {
        base.BeginEnter();
        _enviroment =
            bossEnterTrigger.OrNull()?.SceneObject.GetInChildren<DemonicBishop_Enviroment>(includeInactive: true)
            ?? FindArena<DemonicBishop_Enviroment>();
    }

    /// <summary>The banner's call: for him the fight opens with his entry clip instead.</summary>
    public override void ReadyForTheBattle() { }

    /// <summary>Bound to the end of his entry clip: the fight begins, and the fire rows start to grow.</summary>
    public void ReadyForTheBattle_ForAni()
    {
        if (isReadyForBattle || isDie)
            return;
        bossEnterTrigger.OrNull()?.StartBossFight();
        isReadyForBattle = true;
        _creature.MakeInvincible(false);
        if (GameManager.Exists)
            GameManager.Instance.enemies.Add(_creature);
        eyeFrontAnimator.OrNull()?.SetBool(FrontFlag, true);
        eyeBackAnimator.OrNull()?.SetBool(BackFlag, true);
        FindPlayer();
        tentacleCoroutine = Run(SummonTentacle());
    }

    protected override void Created()
    {
        base.Created();
        patternDelayTime = FirstPatternDelay;
        markCheckHp = _creature.status.GetMAXHP();
        eyeFrontAnimator = eyeFront.OrNull()?.Get<Animator>();
        eyeBackAnimator = eyeBack.OrNull()?.Get<Animator>();
        niddleBulletDelayTimer = new Timer(niddleBulletDelayTime);
        chargeAttactBulletDelayTimer = new Timer(chargeAttackBulletDelayTime);
        triAttackSummonDelay = new Timer(triAttackSummonDelayTime);
        BossPhases.ByRule(this, Phases);
        patterns = new PatternTable(fallback: NeedlePattern)
            .Add(NeedlePattern, when: () => CurrentPhase == 1)
            .Add(ChargePattern, when: () => CurrentPhase == 1)
            .Add(ClosingPattern, when: () => CurrentPhase == 1)
            .Add(NeedlePattern, weight: 26, when: () => CurrentPhase == 2)
            .Add(ChargePattern, weight: 26, when: () => CurrentPhase == 2)
            .Add(ClosingPattern, weight: 28, when: () => CurrentPhase == 2)
            .Add(TriPattern, weight: 20, when: () => CurrentPhase == 2)
            .Add(TriPattern, weight: 15, when: () => CurrentPhase == 3)
            .Add(NeedlePattern, weight: 15, when: () => CurrentPhase == 3)
            .Add(LaserPattern, weight: 23, when: () => CurrentPhase == 3)
            .Add(ChargePattern, weight: 23, when: () => CurrentPhase == 3)
            .Add(ClosingPattern, weight: 24, when: () => CurrentPhase == 3);
        _creature.beHitDelegate_after += OnHit_Affter;
    }

    protected override void Tick()
    {
        UpdateMarkClock();
        if (isReadyForBattle)
            UpdateTriAttack();
        else if (isEntered && !isDie)
            UpdateEntry();
        UpdateMarks();
        UpdateRecovery();
        base.Tick();
    }

    protected override void LateTick() => enemyList.RemoveAll(minion => minion == null);

    protected override int ChoicePatternNum() => startPaterrn ? StartPatternNum : patterns.Choose(PrevPatternNum);

    protected override void OnBossDestroyed() => DestroyCurseIcon();

    /// <summary>Lying in the chapel, then rising out of its floor once the corpse has played out.</summary>
    private void UpdateEntry()
    {
        if (riseUp)
        {
            riseUpTimer += Clock.Delta;
            var t = riseUpTimer / RiseTime;
            if (t >= 1)
            {
                _animator.OrNull()?.SetBool(EnterFlag, true);
                t = 1;
            }
            var below = PointOf(_enviroment.OrNull()?.bishopPos_B);
            Position = Vector2.Lerp(below, HoverPosition, Maths.Clamp01(t));
        }
        else if (_enviroment.OrNull()?.corpObject.OrNull() is { } corpse)
            corpse.StartAnimation();
        else
        {
            _animator.OrNull()?.SetTrigger(RiseTrigger);
            riseUp = true;
        }
    }
}
