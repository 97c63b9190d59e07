namespace Undermaw;

/// <summary>
/// Vivid as the last boss of the boss rush, in an arena of her own. A ring of shards shields her from shots, she pushes
/// away whoever crowds her, and she fights from a bag of patterns: after each platform pattern three others (four in
/// her second phase) are drawn from the bag without putting back. Her ball comes once at 70% of her health, her second
/// phase at 40%, and while either is due her defence climbs. Beaten, she talks (the hard rush skips it), the rush's
/// results are shown and the party goes home.
/// </summary>
/// <remarks>
/// Her arena's fixed places are the <see cref="Vivid_BossRush_Environment"/> of her room, found by its tag. The
/// patterns are partial files by topic: the platform, ball and second-phase patterns, the spike pillars and the
/// spawning operations they share, the rain, the spinners and the cross of tapes, and the flying weapons.
/// </remarks>
[NeedsAnimationEvents(nameof(BeginMove))]
public sealed partial class Boss_Vivid_BossRush : BossBasic
{
    /// <summary>The bag's values, each the pattern it starts.</summary>
    public const int SpinnerValue = 0;
    public const int RainValue = 1;
    public const int RandomRainValue = 2;
    public const int SpikePillarValue = 3;
    public const int WeaponValue = 4;

    private const int PhaseOneFollowers = 3;
    private const int PhaseTwoFollowers = 4;
    private const int DesignerPatterns = 6;
    private const string TalkEndTrigger = "TalkEnd";
    private const string HorizontalWarningLinePath = "UI/HorizontalWarningLine";
    private const string VerticalWarningLinePath = "UI/VerticalWarningLine_Diduz";
    private const string PlatformWarningLinePath = "UI/VividPlatformWarningLine";
    private const float Still = 1e-5f;
    private const float SlowApproachSpeed = 1;
    private const float WarningAboveTarget = 0.5f;
    private static readonly Vector2 FollowPointOffset = new(0, -1);

    /// <summary>One bullet hit that the shield will heal back, and the seconds before it does.</summary>
    public sealed record HealData
    {
        public float manaCost;
        public float delay;
    }

    [Transient]
    public Collider? _collider;

    [Transient]
    public VividMagicBox? curMagicBox;

    public VividShieldArea? vividShieldArea;
    public VividMagicBox? normalBoxPrefab;
    public VividMagicBox? phase2BoxPrefab;

    /// <summary>Her arena's fixed places, found by <see cref="Vivid_BossRush_Environment.Tag"/> when she is made.</summary>
    [Transient]
    public Vivid_BossRush_Environment? environment;

    [Transient]
    public SceneObject? horizontalWarningLinePrefab;

    [Transient]
    public SceneObject? verticalWarningLinePrefab;

    [Transient]
    public SceneObject? vividPlatformWarningLinePrefab;

    [Transient]
    public SpriteRenderer? spriteRenderer;

    [Transient]
    public bool isFirstPattern = true;

    /// <summary>Set by her clips' <see cref="DoMagic"/>.</summary>
    [Transient]
    public bool isMagicTrigger;

    /// <summary>Set when the magic box has opened, or by her clips; the box patterns wait for it.</summary>
    [Transient]
    public bool isMagicBoxTrigger;

    [Transient]
    public Sequence? pushAttackCoroutine;

    /// <summary>The bag of patterns still to come before it is filled again.</summary>
    [Transient]
    public List<int> patternCheckList = [];

    /// <summary>Draws from the bag left before the next platform pattern.</summary>
    [Transient]
    public int attackPatternCounter;

    // The shield.
    public SceneObject? shieldShardGroupTransform;
    public Animator? shieldShardPrefab;
    public AudioClip? shieldShardCreateClip;
    public int shieldShardCount = 5;

    /// <summary>The share of her health lost between two shields.</summary>
    public float shieldChanceRatio = 0.25f;
    public float shieldMana = 500;

    /// <summary>Seconds from a shot's hit to its heal.</summary>
    public float healDelay = 0.5f;

    [Transient]
    public List<Animator> shieldShardList = [];

    [Transient]
    public bool shieldTrigger;

    [Transient]
    public int shieldTriggerCount;

    [Transient]
    public float curShieldMana;

    [Transient]
    public List<HealData> healDataList = [];

    [Transient]
    public float healStack;

    [Transient]
    public bool canHeal = true;

    public UI_VividShieldBar? shieldUIBarPrefab;

    [Transient]
    public UI_VividShieldBar? curShieldBar;

    // Her free movement.
    [Transient]
    public bool canMove;

    public float moveSpeed = 5;

    /// <summary>The distance she keeps from her target.</summary>
    public float followDistance = 6;

    [Transient]
    public bool moveDelay;

    public Timer moveDelayTimer = new(2);

    public SceneObject? blinkFxPrefab;
    public SceneObject? blinkEndFxPrefab;
    public SceneObject? shardBlinkFxPrefab;
    public SceneObject? shardBlinkEndFxPrefab;

    [Transient]
    public Vector2 curMoveDir;

    [Transient]
    public Vector2 curMoveDir_change;

    [Transient]
    public float curMoveSpeed;

    // The push.
    public SceneObject? exclamationPointFxPrefab;
    public Timer shieldAreaCheckTimer = new(0.5f);
    public Vector2 exclamationPointFxOffset = new(0.15f, 1.25f);

    // The cross of tapes.
    public VividCrossTape? crossTape;
    public Timer crossTapeRotationTimer = new(2, resetOnTime: false, activeOnce: false);
    public float crossTapeRotateMaxSpeed = 15;
    public float crossTapeRotateSpeed = 5;

    [Transient]
    public float crossTapeCurrentRotateSpeed;

    [Transient]
    public float crossTapeRotateSpeedRatio;

    [Transient]
    public float crossTapeAngle;

    [Transient]
    public int crossTapeDir;

    [Transient]
    public int crossTapeChangeDirCounter;

    [Transient]
    public bool isCrossTapeRotation;

    // The spinners.
    public VividSpinner? spinnerPrefab;
    public VividSpinner? spinnerCopyPrefab;
    public SceneObject? spinnerGroupTransform;

    [Transient]
    public AutoRotater? spinnerGroupRotater;

    [Transient]
    public List<VividSpinner> spinnerList = [];

    // The spike pillars.
    public VividSpikePillar? spikePillarPrefab;
    public VividSpikePillar? spikePillarPhase2Prefab;
    public SceneObject? spikePillarWarningFxPrefab;
    public SceneObject? spikePillarBeginFxPrefab;
    public float pillarOffsetMax = 1.5f;
    public float pillarOffsetMin = -1.5f;
    public float pillarOffsetMaxPhase2 = 1;
    public float pillarOffsetMinPhase2 = -1;

    /// <summary>The wait after launching a pillar.</summary>
    public float pillarCreateDelay = 1.5f;

    /// <summary>The wait from making a pillar to launching it.</summary>
    public float pillarStartDelay = 1.5f;

    [Transient]
    public List<VividSpikePillar> spikePillars = [];

    // The rain.
    public VividRainTape? rainTapePrefab;
    public int rainDropCount = 4;
    public float rainDropDistance = 1.5f;
    public float rainDropDelay = 0.75f;
    public float rainDropPhase2Delay = 0.5f;
    public float rainDropCreateDelay = 0.5f;
    public float rainDropCreatePhase2Delay = 0.4f;
    public float rainDropSpeedPhase2Mult = 1.25f;

    [Transient]
    public List<VividRainTape> rainTapes = [];

    [Transient]
    public List<float> rainTapeDelayTimers = [];

    public int randomRainDropCount = 5;
    public int randomRainDropFinalCount = 4;
    public float randomRainDropTime = 5;
    public float randomRainDropDelay = 0.3f;
    public float randomRainDropPhase2Delay = 0.2f;
    public float randomRainDropFinalDelay;
    public float randomRainDropPhase2FinalDelay;
    public float randomRainDropFinalMoveSpeed = 5;
    public float randomRainDropSpeedPhase2Mult = 1.25f;
    public float randomRainDropFinalDistance = 1.5f;

    [Transient]
    public List<VividRainTape> rainFinalTapes = [];

    [Transient]
    public float rainFinalTapeDelayTimer;

    [Transient]
    public float rainFinalTapePos;

    // The platforms and their tape shots.
    public Vivid_BossRush_TapePlatform? tapePlatformPrefab;
    public int tapePlatformSize = 3;
    public Bullet? tapeAttackPrefab;
    public float tapeAttackDamage = 10;

    /// <summary>How fast the live tape warning follows the target's height.</summary>
    public float tapeAttackMoveSpeed = 5;
    public float tapeAttackWarningTime_1 = 1;
    public float tapeAttackDelayTime_1 = 0.5f;
    public float tapeAttackWarningTime_2 = 0.7f;
    public float tapeAttackDelayTime_2 = 0.3f;

    [Transient]
    public List<Vivid_BossRush_TapePlatform> platformObjects = [];

    [Transient]
    public int prevCreateType = -1;

    [Transient]
    public SceneObject? tapeAttackWarning;

    [Transient]
    public float tapeAttackWarning_PosY;

    [Transient]
    public bool firstPlatformPattern = true;

    // The chest bullets.
    public SceneObject? chestBulletPointGroupTransform;
    public Vivid_ChestBullet? chestBulletPrefab;
    public Bullet? chestBulletTapePrefab;
    public float chestBulletGroupDistance = 2.5f;
    public Timer chestBulletDelayTimer = new(0.5f, resetOnTime: false, activeOnce: false);
    public float chestBulletDamage = 10;
    public float chestBulletTapeDamage = 10;

    [Transient]
    public List<Vivid_ChestBullet> chestBullets = [];

    [Transient]
    public List<SceneObject> chestBulletPoints = [];

    [Transient]
    public bool isChestBulletDelay;

    // The ring of banshee bullets.
    public int bansheeBulletShootCount = 3;
    public Bullet? bansheeBulletPrefab;
    public AutoRotater? bansheeBulletGroup;
    public float bansheeBulletDamage = 20;
    public AudioClip? banseeBulletShootClip;

    [Transient]
    public List<Bullet> bansheeBulletList = [];

    [Transient]
    public List<SceneObject> bansheeBulletPointList = [];

    // The flying weapons.
    public float createWeaponPatternEndTime = 30;
    public List<VividWeapon_BasicAI> melee_WeaponPrefab = [];
    public List<VividWeapon_BasicAI> range_WeaponPrefab = [];

    [Transient]
    public List<VividWeapon_BasicAI> weaponList = [];

    [Transient]
    public VividWeapon_BasicAI? phase2_weapon;

    // The ball.
    public float createBall_HpRatio = 0.7f;
    public VividBall? ballPrefab;

    [Transient]
    public VividBall? curBall;

    [Transient]
    public bool createBallChance = true;

    [Transient]
    public bool isCreateBallTrigger;

    // Summoned monsters.
    public AudioClip? summonMonsterClip;
    public SceneObject? monsterPrefab;

    [Transient]
    public List<EnemyAI_Basic> monsterList = [];

    // The second phase.
    public float phase2_HpRatio = 0.4f;

    /// <summary>Her second phase runs: the spinners are in the bag, her pillars and rain are quicker.</summary>
    public bool isPhase2 => CurrentPhase >= 2;

    [Transient]
    public bool isPhase2Trigger;

    // Her defeat.
    [TextKey]
    public string npcName = "";

    [TextKey]
    public string[] defeatTalk = [];

    public SceneObject? teleportToTownFxPrefab;

    // Casting circles.
    public Vivid_MagicCircle? pillarPatternPrefab;
    public Vivid_MagicCircle? spikePillarPatternPrefab;
    public Vivid_MagicCircle? spinnerPatternPrefab;

    [Transient]
    public Vivid_MagicCircle? curMagicCircle;

    /// <summary>The hard boss rush's Vivid; its template sets it.</summary>
    public bool isHardMode;

    /// <summary>The defence she rests at; 20 more from her second phase on.</summary>
    [Transient]
    public float saveDEFValue;

    [Transient]
    public int saveTUGValue;

    /// <summary>Her defence while her ball or her second phase is due.</summary>
    public float hideReadyDEF = 400;

    /// <summary>How fast her defence climbs and falls, a second.</summary>
    public float hideReadyDEFSpeed = 80;

    public int phase2ReadyTUG = 10;

    // The designer's switches: one pattern over and over, or each in turn.
    public bool TEST_PatternTest;
    public bool TEST_PatternRotate;
    public int TEST_PatternIndex;
    public bool TEST_RandomRainType2;

    [Transient]
    public int patternIndex;

    // The spinners' throws.
    public int spinnerShootCount = 5;
    public float spinnerDistance = 3;
    public float spinnerStartTime = 3;
    public float spinnerShootDelay = 2;
    public float spinnerFinalShootDelay = 4;
    public float spinnerShootAccDelay = 0.5f;
    public float spinnerShootFirstSpeed = 1;
    public float spinnerShootSpeed = 15;
    public float spinnerShootFinalSpeed = 20;

    private CharacterController2D? controller;

    /// <summary>How many times the running pattern has switched her push off, to be undone should it be cut short.</summary>
    private int shieldAreaSuspensions;

    /// <summary>Every value the bag may hold; the platform pattern is the counter's, and the bag never holds it.</summary>
    public override IReadOnlyList<int> PatternNumbers => [0, 1];

    /// <summary>Her target's place, or her own while she has none.</summary>
    private Vector2 TargetPosition => player.OrNull()?.Position ?? Position;

    private Vector2 Centre => ArenaPoint(environment.OrNull()?.centerPoint);

    public override void BeginEnter()
    {
        base.BeginEnter();
        FindPlayer();
    }

    public override void ReadyForTheBattle()
    {
        base.ReadyForTheBattle();
        _animator.OrNull()?.SetTrigger(TalkEndTrigger);
    }

    protected override void Created()
    {
        base.Created();
        BossPhases.ByRule(this, count: 2);
        FillBag();
        saveDEFValue = _creature.status.defense;
        saveTUGValue = _creature.status.toughness;
        horizontalWarningLinePrefab = Resources.Load<SceneObject>(HorizontalWarningLinePath);
        verticalWarningLinePrefab = Resources.Load<SceneObject>(VerticalWarningLinePath);
        vividPlatformWarningLinePrefab = Resources.Load<SceneObject>(PlatformWarningLinePath);
        environment = Scene.FindByTag(Vivid_BossRush_Environment.Tag)?.Get<Vivid_BossRush_Environment>();
        if (environment == null)
            Log.Warning(
                $"{SceneObject.Name} found no object tagged {Vivid_BossRush_Environment.Tag}, and has no arena."
            );
        spriteRenderer = Get<SpriteRenderer>();
        _collider = Get<Collider>();
        controller = Get<CharacterController2D>();
        spinnerGroupRotater = spinnerGroupTransform.OrNull()?.Get<AutoRotater>();
        _creature.beHitDelegate_after += BeHit_After;
    }

    protected override void Tick()
    {
        base.Tick();
        var delta = Clock.Delta;
        EaseDefense(delta);
        if (!_creature.isDie)
            KeepShield(delta);
        Move(delta);
        ReleaseChestBullets(delta);
        FollowWithTapeWarning(delta);
        CountDownRandomRain(delta);
        UpdateFinalRainTapes(delta);
        CarryBansheeBullets();
        if (!isEntered || !isReadyForBattle)
            return;
        if (isCrossTapeRotation)
            RotateCrossTape(delta);
        CheckShieldArea(delta);
    }

    protected override void OnBossDestroyed()
    {
        tapeAttackWarning.OrNull()?.Destroy();
        curShieldBar.OrNull()?.SceneObject.Destroy();
    }

    /// <summary>After every hit: her ball and her second phase fall due at their shares of her health, then the shield.</summary>
    public void BeHit_After(Creature? hitter, Creature.HitData hitData)
    {
        var ratio = _creature.status.GetCurHPRatio();
        if (createBallChance && ratio <= createBall_HpRatio)
        {
            createBallChance = false;
            isCreateBallTrigger = true;
        }
        if (!isPhase2Trigger && !isPhase2 && ratio <= phase2_HpRatio)
            isPhase2Trigger = true;
        ShieldOnHit(hitData, ratio);
    }

    /// <summary>Only feeds the base's rule against repeats; the pattern start chooses by the bag.</summary>
    protected override int ChoicePatternNum()
    {
        if (!isFirstPattern)
            return Rng.Range(0, 2);
        isFirstPattern = false;
        return 0;
    }

    protected override void OnPatternStart(int patternNum)
    {
        base.OnPatternStart(patternNum);
        isMagicTrigger = false;
        currentPatternCoroutine = Run(ChoosePattern());
    }

    /// <summary>
    /// A pattern cut short (a groggy spell, a fallen party) must not leave her hidden, rooted or without her push, nor
    /// leave its half-made pieces hanging in the air.
    /// </summary>
    public override void StopAllPattern()
    {
        base.StopAllPattern();
        if (isDie)
            return;
        if (vividShieldArea != null)
        {
            vividShieldArea.isHide = false;
            vividShieldArea.inactiveCount -= shieldAreaSuspensions;
        }
        shieldAreaSuspensions = 0;
        SetBodyShown(true);
        ShowShards(hidden: false, null);
        curShieldBar.OrNull()?.Show();
        CloseMagicCircle();
        tapeAttackWarning.OrNull()?.Destroy();
        tapeAttackWarning = null;
        DestroyAll(spikePillars);
        DestroyAll(chestBullets);
        DestroyAll(chestBulletPoints);
        DestroyAll(bansheeBulletList);
        DestroyAll(bansheeBulletPointList);
        isChestBulletDelay = false;
        canMove = true;
    }

    /// <summary>The pattern the bag, the counter and the pending triggers call for now.</summary>
    private IEnumerable<Wait> ChoosePattern()
    {
        if (isCreateBallTrigger)
            return CreateBallPattern();
        if (isPhase2Trigger)
            return Phase2StartPattern();
        if (TEST_RandomRainType2)
            return RainTapePattern();
        if (TEST_PatternTest)
            return DesignerPattern();
        if (attackPatternCounter == 0)
        {
            attackPatternCounter = isPhase2 ? PhaseTwoFollowers : PhaseOneFollowers;
            return CreatePlatformPattern();
        }
        attackPatternCounter--;
        var at = Rng.Range(0, patternCheckList.Count);
        var value = patternCheckList[at];
        patternCheckList.RemoveAt(at);
        if (patternCheckList.Count == 0)
            FillBag();
        return BagPattern(value);
    }

    private IEnumerable<Wait> BagPattern(int value) =>
        value switch
        {
            SpinnerValue => CrossTapePattern_Type2(),
            RainValue => RainTapePattern_Type2(),
            RandomRainValue => RandomRainTapePattern(),
            SpikePillarValue => SpikePillarPattern(),
            _ => CreateWeaponPattern(),
        };

    /// <summary>The designer's pattern test: one index over and over, or each in turn up to the last.</summary>
    private IEnumerable<Wait> DesignerPattern()
    {
        var index = TEST_PatternRotate ? patternIndex : TEST_PatternIndex;
        index = patternIndex = Math.Clamp(index, 0, DesignerPatterns - 1);
        if (TEST_PatternRotate)
            patternIndex = Math.Clamp(index + 1, 0, DesignerPatterns - 1);
        return index switch
        {
            0 => CrossTapePattern_Type2(),
            1 => RainTapePattern_Type2(),
            2 => RandomRainTapePattern(),
            3 => SpikePillarPattern(),
            4 => CreatePlatformPattern(),
            _ => CreateWeaponPattern(),
        };
    }

    private void FillBag()
    {
        patternCheckList.Clear();
        for (var value = isPhase2 ? SpinnerValue : RainValue; value <= WeaponValue; value++)
            patternCheckList.Add(value);
    }

    /// <summary>Her defence climbs while her ball or her second phase is due, and eases back after.</summary>
    private void EaseDefense(float delta)
    {
        var due = isCreateBallTrigger || isPhase2Trigger;
        var status = _creature.status;
        status.defense = Maths.MoveTowards(
            status.defense,
            due ? hideReadyDEF : saveDEFValue,
            hideReadyDEFSpeed * delta
        );
        status.toughness = due ? phase2ReadyTUG : saveTUGValue;
    }

    /// <summary>She drifts toward a target far off and backs away quickly from one near.</summary>
    private void Move(float delta)
    {
        if (controller == null)
            return;
        if (!canMove || moveDelay)
        {
            controller.inputVelocity = Vector2.Zero;
            if (moveDelay && moveDelayTimer.Update(delta))
                moveDelay = false;
            return;
        }
        var d = TargetPosition + FollowPointOffset - Position;
        var dist = d.Length();
        var step = moveSpeed * delta;
        var away = dist <= followDistance;
        curMoveSpeed = Maths.MoveTowards(curMoveSpeed, away ? moveSpeed : SlowApproachSpeed, step);
        curMoveDir_change = dist <= Still ? Vector2.Zero : (away ? -d : d) / dist;
        if (spriteRenderer != null)
            spriteRenderer.flipX = d.X < 0;
        curMoveDir = curMoveDir.MovedTowards(curMoveDir_change, delta);
        controller.inputVelocity = curMoveDir;
        controller.moveSpeed = curMoveSpeed;
    }

    /// <summary>Once the chest bullets have waited, each goes to its own point.</summary>
    private void ReleaseChestBullets(float delta)
    {
        if (!isChestBulletDelay || !chestBulletDelayTimer.Update(delta))
            return;
        for (var i = 0; i < chestBullets.Count; i++)
        {
            if (chestBullets[i] != null && i < chestBulletPoints.Count && chestBulletPoints[i] != null)
                chestBullets[i].SetPoint(chestBulletPoints[i]);
        }
        isChestBulletDelay = false;
    }

    /// <summary>The live tape warning stands at the arena's middle and climbs or sinks after the target.</summary>
    private void FollowWithTapeWarning(float delta)
    {
        if (tapeAttackWarning == null)
            return;
        var y = Maths.MoveTowards(
            tapeAttackWarning.Position.Y,
            TargetPosition.Y + WarningAboveTarget,
            tapeAttackMoveSpeed * delta
        );
        tapeAttackWarning.Position = new Vector2(Centre.X, y);
        tapeAttackWarning_PosY = y;
    }

    private void CarryBansheeBullets()
    {
        for (var i = 0; i < bansheeBulletPointList.Count && i < bansheeBulletList.Count; i++)
        {
            if (bansheeBulletList[i] != null && bansheeBulletPointList[i] != null)
                bansheeBulletList[i].Position = bansheeBulletPointList[i].Position;
        }
    }

    /// <summary>Where an arena marker stands, or her own place in an arena without it.</summary>
    private Vector2 ArenaPoint(SceneObject? marker) => environment.OrNull()?.PositionOf(marker) ?? Position;
}
