namespace Undermaw;

/// <summary>
/// What every boss has in common: an entrance, a loop of patterns and pauses, and a death that pays out and clears the
/// room. A boss fills in <see cref="ChoicePatternNum"/> and <see cref="OnPatternStart"/>, and may compose a
/// <see cref="PatternTable"/>, <see cref="BossPhases"/> and a <see cref="BossArena"/>. docs/bosses.md shows how.
/// </summary>
public partial class BossBasic : Component
{
    private const int HardDefense = 15;
    private const int HardPower = 30;
    private const float HardHealthAtFirst = 0.2f;
    private const float HardHealthAtLast = 0.3f;
    private const float HealthForTheDog = 0.5f;

    /// <summary>What the banner shows under its name.</summary>
    [TextKey]
    public string subName = "";

    public SceneObject? mainBody;
    public Vector2 focusOffset;
    public AudioClip? entryVoice;
    public AudioClip? bossBGM;

    /// <summary>Pans the camera to the boss, for as long as the camera follows nobody.</summary>
    [Transient]
    public bool focusBoss;

    /// <summary>The owner of the room; null for a boss that was spawned by itself.</summary>
    [Transient]
    public BossEnterTrigger? bossEnterTrigger;

    public Creature _creature { get; private set; } = null!;

    /// <summary>Whom it attacks: the hero or the dog.</summary>
    public Creature? player { get; private set; }

    public bool isEntered { get; private set; }
    public bool isReadyForBattle { get; protected set; }

    protected static bool IsHardBoss =>
        GameManager.Exists && GameManager.Instance.currentHardMode is { hardBoss: true };

    /// <summary>
    /// The rules of the run it is fought in: what its fall pays, keeps and shows, and how deep it counts. A boss in a
    /// boss rush is the same boss under the rush's rules.
    /// </summary>
    public static RunRules rules => PartyRun.RulesNow;

    /// <summary>Whether its fall plays its own ending; where it does not, it bursts instead.</summary>
    public bool PlaysEnding => rules.PlaysBossEnding(this);

    /// <summary>The run it is fought in, which keeps what it writes.</summary>
    protected static PartyRun run => GameManager.Instance.run;

    protected Animator? _animator { get; private set; }

    /// <summary>Where its shots start.</summary>
    protected Vector2 BodyPosition => mainBody != null ? mainBody.Position : Position;

    /// <summary>Runs on the trigger, because the boss is still inactive when it starts.</summary>
    public virtual IEnumerable<Wait> OnEntryCameraWorking()
    {
        SceneObject.SetActive(true);
        SoundManager.StopBGM();
        BeginEnter();
        Party.Leader._creature.BeginBattle();
        Party.Leader.isInBossBattle = true;
        if (bossBGM != null)
            SoundManager.PlayBGM(bossBGM, playContinue: false);
        yield return Wait.Frame;
    }

    public virtual void BeginEnter()
    {
        SoundManager.PlayFX(entryVoice);
        isEntered = true;
    }

    /// <summary>The banner has shown its name.</summary>
    public virtual void EndEnter() { }

    /// <summary>Opens the fight: from now on it attacks and can be hurt.</summary>
    public virtual void ReadyForTheBattle()
    {
        isReadyForBattle = true;
        _creature.MakeInvincible(false);
        if (GameManager.Exists)
            GameManager.Instance.enemies.Add(_creature);
        bossEnterTrigger.OrNull()?.StartBossFight();
        FindPlayer();
    }

    /// <summary>Targets whichever of the hero and the dog lives, or tosses a coin between them.</summary>
    public void FindPlayer()
    {
        if (Party.Hero == null)
            return;
        var hero = Party.Leader._creature;
        var dog = Party.Dog.OrNull()?._creature;
        player = dog != null && (hero.isDie || (!dog.isDie && Rng.Range(0, 2) == 1)) ? dog : hero;
    }

    public int GetDirection() => SceneObject.Facing;

    public void ChangeDirection(float velocityX) => SceneObject.Face(velocityX);

    protected override void Created()
    {
        _animator = Get<Animator>();
        _creature = Require<Creature>();
        _creature.dieDelegate += OnDie;
        _creature.MakeInvincible(true);
        if (GameManager.Exists)
            Toughen(_creature.status, rules.BossDepth(this));
    }

    protected override void Tick()
    {
        if (!IsGroggy)
            UpdatePatterns();
        FocusBoss();
    }

    // Seen by the camera whenever it is out, before its fight as through its death.
    protected override void Enabled() => Headliners.Add(_creature);

    protected override void Disabled() => Headliners.Remove(_creature);

    // Sealed, so that no boss's own last step can leave a dead boss among the enemies.
    protected sealed override void Destroyed()
    {
        LeaveEnemyList();
        OnBossDestroyed();
    }

    /// <summary>The boss's own step when its object is destroyed; it has already left the enemies.</summary>
    protected virtual void OnBossDestroyed() { }

    protected virtual void FocusBoss()
    {
        if (focusBoss && PlayerTracker.Exists)
            PlayerTracker.Instance.MoveCamera_ForNoneTargetState(Position + focusOffset);
    }

    private static void Toughen(Status status, float depth)
    {
        if (IsHardBoss)
        {
            status.defense += HardDefense;
            status.power += HardPower;
            depth = Maths.Clamp01(depth);
            status.AddMAXHPPercent(Maths.Lerp(HardHealthAtFirst, HardHealthAtLast, depth));
        }
        if (GameManager.Instance.currentHardMode is { } mode)
            EnemyScaling.ApplyPiercing(status, mode);
        if (Party.Dog != null)
            status.AddMAXHPPercent(HealthForTheDog);
    }

    protected void LeaveEnemyList()
    {
        if (GameManager.Exists)
            GameManager.Instance.enemies.Remove(_creature);
    }
}
