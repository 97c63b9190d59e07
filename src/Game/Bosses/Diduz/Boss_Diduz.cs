namespace Undermaw;

/// <summary>
/// The lizard king of the swamp, in the hall fitted with his <see cref="Diduz_Environment"/>. He charges, climbs the
/// walls to raise geysers, and jumps into chains of dashes and strikes. Below half his health he leaps out of the
/// hall once, and heals while a squad of his lizard-men fights; the roar of his return sends him into a rage, which a
/// blow that leaves him below a tenth of his health ends.
/// </summary>
[NeedsAnimationEvents(
    nameof(OnRageMode),
    nameof(BeginJumpAnimation),
    nameof(EndJumpAnimation),
    nameof(BeginAttackAnimation),
    nameof(EndAttackAnimation),
    nameof(PowerGeyserBegin),
    nameof(PowerGeyserEnd),
    nameof(SetDashSpeed),
    nameof(HideEnd)
)]
public sealed partial class Boss_Diduz : Boss_LizardKing
{
    public const int ChargePattern = 0;
    public const int GeyserPattern = 1;
    public const int BasicPattern = 2;
    private const int Patterns = 3;
    private const string RageFlag = "RageMode";
    private const string AttackSpeedParameter = "AttackSpeedBouns";
    private const float CalmAttackSpeed = 1;
    private const float HideShare = 0.5f;
    private const float RageEndsBelow = 0.1f;
    private const int SavageAxeId = 410;

    public bool useLandingDamage;

    public SceneObject? climbingMoveFxPrefab;
    public SceneObject? climbingMoveRageFxPrefab;
    public SceneObject? climbingFxPrefab;
    public SceneObject? stoneFxPrefab;
    public SceneObject? RedEyeFxPrefab;
    public SceneObject[] geyserFxPrefabs = [];
    public SceneObject? airBallReadyFxPrefab;
    public SceneObject? airBallCreateFxPrefab;
    public AudioClip? airballClip;

    public float chargeMaxSpeed = 25;
    public float chargeMaxSpeed_Rage = 45;
    public float dashSpeed = 20;
    public float dashSpeed_Rage = 30;
    public Timer dashFxTimer = new(0.3f);
    public Timer dashTimer = new(1.5f);

    [Transient]
    public bool isDashMove;

    public float rageModeAttackSpeedBouns = 1.5f;

    [Transient]
    public bool isRageMode;

    /// <summary>His hall, found by its tag.</summary>
    [Transient]
    public Diduz_Environment? environment;

    private SpriteRenderer? _spriteRenderer;
    private SpriteRenderer? _rageSpriteRenderer;

    public override IReadOnlyList<int> PatternNumbers => [ChargePattern, GeyserPattern, BasicPattern];

    protected override float ChargeTopSpeed => isRageMode ? chargeMaxSpeed_Rage : chargeMaxSpeed;

    protected override bool HurtsOnLanding => useLandingDamage;

    protected override bool IsDriven => isDashMove || isMoving;

    /// <summary>The room's middle, from which his sides are told apart; his own place in a hall without one.</summary>
    private Vector2 Centre => Hall.OrNull()?.Centre ?? Position;

    private Diduz_Environment? Hall =>
        environment.OrNull() ?? (environment = Scene.FindByTag(Diduz_Environment.Tag)?.Get<Diduz_Environment>());

    /// <summary>The after-image of his moves, red in his rage.</summary>
    private SceneObject? MoveTrace => isRageMode ? climbingMoveRageFxPrefab : climbingMoveFxPrefab;

    public void OnRageMode()
    {
        _animator.OrNull()?.SetBool(RageFlag, true);
        _animator.OrNull()?.SetFloat(AttackSpeedParameter, rageModeAttackSpeedBouns);
        isRageMode = true;
    }

    public void OffRageMode()
    {
        _animator.OrNull()?.SetBool(RageFlag, false);
        _animator.OrNull()?.SetFloat(AttackSpeedParameter, CalmAttackSpeed);
        isRageMode = false;
    }

    protected override void Created()
    {
        base.Created();
        saveDEFValue = _creature.status.defense;
        _spriteRenderer = Get<SpriteRenderer>();
        _rageSpriteRenderer = SceneObject.Children.Count > 0 ? SceneObject.Children[0].Get<SpriteRenderer>() : null;
        if (Hall == null)
            Log.Warning(
                $"{SceneObject.Name} found no object tagged {Diduz_Environment.Tag}, and fights without his hall's marks."
            );
        _creature.beHitDelegate_after += OnHit_Affter;
        if (_rageSpriteRenderer != null)
            _creature.AddOtherSpriteRenderer(_rageSpriteRenderer);
        LoadWarnings();
    }

    protected override int ChoicePatternNum() => Rng.Range(0, Patterns);

    protected override void OnPatternStart(int patternNum)
    {
        base.OnPatternStart(patternNum);
        IEnumerable<Wait>? steps = isHidePattern
            ? Pattern_HideCoroutine()
            : patternNum switch
            {
                ChargePattern => Pattern_ChargeAttack(),
                GeyserPattern => Pattern_PowerGeyser(),
                BasicPattern => Pattern_Basic(),
                _ => null,
            };
        // Each ends the pattern when it ends, also where it breaks off because he is to hide.
        if (steps != null)
            RunPattern(steps);
    }

    protected override void BeforeMotion() => EaseDefense();

    /// <summary>A king felled by the old axe is remembered, and the elder waits in his place.</summary>
    protected override void OnFelled()
    {
        if (Party.Hero.OrNull()?.CurrentMainHand.OrNull()?.connectedData?.id == SavageAxeId)
            run.RecordBoss(this, slot => slot[ProgressSaveKeys.SwampBossAxeKillKey] = true);
    }

    protected override void AfterMotion()
    {
        ShowRage();
        if (isDashMove)
            UpdateDash();
        if (!isDie && isSummonTime && healStack < healMaxRatio && healTimer.Update(Clock.Delta))
        {
            _creature.HealPercent(healRatio * 0.01f);
            healStack += healRatio;
        }
    }

    /// <summary>After every blow: the first that leaves him below half his health sends him away, once in the fight; one
    /// below a tenth ends his rage.</summary>
    public void OnHit_Affter(Creature? hitter, Creature.HitData date)
    {
        var ratio = _creature.status.GetCurHPRatio();
        if (isCanHide && ratio < HideShare)
        {
            isCanHide = false;
            isHidePattern = true;
            _creature.MakeInvincible(true);
        }
        if (isRageMode && ratio < RageEndsBelow)
            OffRageMode();
    }

    /// <summary>The way on lies past the hall's right edge, also when a cleared floor is loaded again.</summary>
    protected override void OnClear()
    {
        base.OnClear();
        Room.OrNull()?.SetBoundRight(1);
    }

    /// <summary>His rage burns over his picture, frame by frame, for as long as he is seen.</summary>
    private void ShowRage()
    {
        if (_rageSpriteRenderer == null || _spriteRenderer == null)
            return;
        _rageSpriteRenderer.IsEnabled = isRageMode && _spriteRenderer.IsEnabled && !isDie;
        if (!_rageSpriteRenderer.IsEnabled)
            return;
        _rageSpriteRenderer.sprite = _spriteRenderer.sprite;
        (_rageSpriteRenderer.flipX, _rageSpriteRenderer.flipY) = (_spriteRenderer.flipX, _spriteRenderer.flipY);
    }

    /// <summary>Leaves a trace with his size and flips; with his present picture too, his rage's in his rage.</summary>
    private void LeaveAfterImage(SceneObject? template, Vector2 at, bool wearsHisPicture = false)
    {
        if (template == null)
            return;
        var trace = Scene.Spawn(template, at);
        trace.LocalScale = SceneObject.LocalScale;
        if (trace.Get<SpriteRenderer>() is not { } image)
            return;
        var body = isRageMode && _rageSpriteRenderer != null ? _rageSpriteRenderer : _spriteRenderer;
        if (wearsHisPicture && body != null)
            image.sprite = body.sprite;
        if (_controller2D.OrNull()?._spriteRenderer.OrNull() is { } motorImage)
            (image.flipX, image.flipY) = (motorImage.flipX, motorImage.flipY);
    }
}
