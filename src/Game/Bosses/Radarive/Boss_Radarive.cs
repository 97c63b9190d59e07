namespace Undermaw;

/// <summary>
/// The crystal witch who waits at the bottom of the normal road. She glides and blinks about her hall, opens lasers
/// that bloom from a ring, leaps from wall to wall shedding homing shards, opens gates that drag the hero in, and dashes
/// in to kick; all the while the crystal tapes on the walls fire rows at the hero's quarter of the hall. She has two
/// lives: the first ends in a change into her second form, the second in her sealing, after which Vivid comes out.
/// </summary>
/// <remarks>
/// Her hall's quarters count from its lower left corner, which lies at the origin of the seal's floor. Where her fall
/// plays no ending (<see cref="BossBasic.PlaysEnding"/>), as in a boss rush, she has no Vivid and no clear to record,
/// and bursts apart at her second death.
/// </remarks>
[SearchesLair(GameLayers.RadariveWallSmashZoneName)]
[NeedsAnimationEvents(
    nameof(BeginWallSmashAnimation),
    nameof(EndWallSmashAnimation),
    nameof(Teleport),
    nameof(Hide),
    nameof(Show),
    nameof(Smash),
    nameof(Kick_CheckCollision)
)]
public sealed partial class Boss_Radarive : BossBasic
{
    public const string TapeTag = "Radarive_Tape";
    public const string VividTag = "Radarive_VividObj";

    /// <summary>The kill counter that the death keeps under her name, which Vivid and the second tape read too.</summary>
    public const string KillCountKey = "BossKillCount_Boss_Radarive";

    private const float GlideTime = 0.75f;
    private const float TaleGap = 0.05f;
    private const float CrystalPeriod = 5;
    private const string LaserRingName = "LaserRing";

    public AnimatorController? phase2;
    public Radarive_VividObj? vividObj;
    public Vector2 bloomPos;
    public SceneObject[] bloomLaserZone = [];
    public AutoRotater? laserZone;
    public Radarive_BloomLaser? laserPrefab;
    public List<Radarive_BloomLaser> lasers = [];
    public AudioClip? blinkClip;
    public AudioClip? smashClip;
    public bool isWallSmashing;
    public Vector2 firstPosition;
    public bool returnToFirst;
    public Radarive_WallSmashBullet? wallSmashBulletPrefab;
    public List<Radarive_WallSmashBullet> wallSmashBullets = [];
    public Timer crystalTimer = new(CrystalPeriod);
    public AudioClip? hellGateClip;
    public Radarive_HellGate? hellGatePrefab;
    public List<Radarive_HellGate> hellGateObject = [];
    public Vector2[] hellGatePos_Phase1 = [];
    public Vector2[] hellGatePos_Phase2 = [];
    public SceneObject? warningFxPrefab;
    public AudioClip? kickClip;
    public Vector2 kickOffset;
    public Vector2 kickSize = Vector2.One;
    public bool isMoving;
    public Timer moveTimer = new(GlideTime);
    public Vector2 moveFromPos;
    public Vector2 moveToPos;
    public SceneObject? taleFxPrefab;
    public Timer moveTaleTimer = new(TaleGap);

    [TextKey]
    public string[] sayOnDie = [];

    [TextKey]
    public string[] sayOnDie2 = [];

    public List<Radarive_CrystalTape> tapes = [];
    public AudioClip? phase2morphClip;
    public AudioClip? earthquakeClip;

    private PatternTable patterns = null!;

    public SpriteRenderer? _spriteRenderer { get; private set; }
    public CharacterController2D? _characterController2D { get; private set; }

    public override IReadOnlyList<int> PatternNumbers => patterns.Numbers;

    /// <summary>Her hall's lower left corner, from which its quarters count.</summary>
    private static Vector2 HallOrigin =>
        StageManager.CurrentNode.OrNull()?.RoomObject.OrNull()?.SceneObject.Position ?? Vector2.Zero;

    /// <summary>Starts a glide to a place, over the length that <see cref="moveTimer"/> has now.</summary>
    public void Move(Vector2 pos)
    {
        isMoving = true;
        moveTimer.SetTimer(0);
        moveFromPos = Position;
        moveToPos = pos;
        if (pos.X != Position.X)
            ChangeDirection(pos.X - Position.X);
    }

    public void _CreateTale(Vector2 pos)
    {
        if (taleFxPrefab == null || _spriteRenderer == null)
            return;
        var tale = Tells.LeaveTrace(taleFxPrefab, SceneObject);
        tale.Position = pos;
        tale.Rotation = SceneObject.Rotation;
        if (tale.Get<SpriteRenderer>() is { } image)
            (image.sprite, image.flipX) = (_spriteRenderer.sprite, _spriteRenderer.flipX);
    }

    public void AddTapeList(Radarive_CrystalTape tape)
    {
        if (!tapes.Contains(tape))
            tapes.Add(tape);
    }

    public void RemoveTapeList(Radarive_CrystalTape tape) => tapes.Remove(tape);

    public void RemoveGateList(Radarive_HellGate gate) => hellGateObject.Remove(gate);

    /// <summary>Fires one of the ready tapes that cross the hero's quarter of the hall.</summary>
    public void CrystalExplosion()
    {
        if (player == null || tapes.Count == 0)
            return;
        var quarter = QuarterOf(player.Position - HallOrigin, StageManager.CurrentNode?.RoomObject);
        var candidates = tapes.Where(tape => tape.available && tape.Covers(quarter)).ToArray();
        if (candidates.Length > 0)
            candidates[Rng.Range(0, candidates.Length)].CreateCrystal();
    }

    /// <summary>
    /// 1 is the upper right quarter, 2 the upper left, 3 the lower left, 4 the lower right. The middle column belongs
    /// to the left half and the middle row to the lower.
    /// </summary>
    public static int QuarterOf(Vector2 inHall, IRoom? room)
    {
        var (halfWidth, halfHeight) = room.IsGone() ? (0, 0) : (room.Width / 2, room.Height / 2);
        var (right, upper) = (inHall.X > halfWidth, inHall.Y > halfHeight);
        return (right, upper) switch
        {
            (true, true) => 1,
            (false, true) => 2,
            (false, false) => 3,
            (true, false) => 4,
        };
    }

    protected override void Created()
    {
        base.Created();
        _spriteRenderer = Get<SpriteRenderer>();
        _characterController2D = Get<CharacterController2D>();
        // Her two lives are the fight's two phases; the revival at her first death moves it on.
        BossPhases.ByRule(this, count: 2);
        patterns = new PatternTable(fallback: WallSmashPattern)
            .Add(BloomPattern, when: NoGateIsOpen, otherwise: WallSmashPattern)
            .Add(WallSmashPattern)
            .Add(GatePattern, when: NoGateIsOpen, otherwise: KickPattern)
            .Add(KickPattern);
        if (PlaysEnding)
            vividObj = Radarive_VividObj.HideInHall();
    }

    protected override void Started()
    {
        base.Started();
        FindLaserRing();
        foreach (var tagged in Scene.FindAllByTag(TapeTag))
        {
            if (tagged.Get<Radarive_CrystalTape>() is not { } tape)
                continue;
            tape.radarive = this;
            tape.onAvailable = AddTapeList;
            tape.onNoAvailable = RemoveTapeList;
            tapes.Add(tape);
        }
    }

    protected override void Tick()
    {
        base.Tick();
        if (isMoving)
            Glide();
        if (!isDie && isReadyForBattle && crystalTimer.Update(Clock.Delta))
            CrystalExplosion();
    }

    protected override int ChoicePatternNum() => patterns.Choose(PrevPatternNum);

    /// <summary>While a gate is open, neither the bloom nor another gate comes: the smash and the kick take their turns.</summary>
    private bool NoGateIsOpen() => hellGateObject.Count == 0;

    protected override void OnPatternStart(int patternNum)
    {
        base.OnPatternStart(patternNum);
        IEnumerable<Wait>? steps = patternNum switch
        {
            BloomPattern => Pattern0_Bloom(),
            WallSmashPattern => Pattern1_WallSmash(),
            GatePattern => Pattern3_OpenGate(),
            KickPattern => Pattern4_Kick(),
            _ => null,
        };
        if (steps != null)
            currentPatternCoroutine = Run(steps);
    }

    /// <summary>A reload of her cleared hall shows her sealed, with Vivid beside her.</summary>
    public override void ForceClear()
    {
        base.ForceClear();
        if (PlaysEnding)
            vividObj.OrNull()?.ShowSealed();
    }

    /// <summary>The laser ring belongs to her hall, so she finds it in her lair unless her template gives her one.</summary>
    private void FindLaserRing()
    {
        if (laserZone != null || bossEnterTrigger == null)
            return;
        laserZone = bossEnterTrigger.SceneObject.FindChild(LaserRingName).OrNull()?.Get<AutoRotater>();
        if (laserZone != null && bloomLaserZone.Length == 0)
            bloomLaserZone = [.. laserZone.SceneObject.Children];
    }

    private void Glide()
    {
        var ratio = Maths.Clamp01(moveTimer.Ratio);
        Position = moveFromPos + (moveToPos - moveFromPos) * ratio;
        if (moveTimer.Update(Clock.Delta))
        {
            isMoving = false;
            Position = moveToPos;
        }
        if (moveTaleTimer.Update(Clock.Delta))
            _CreateTale(Position);
    }
}
