namespace Undermaw;

/// <summary>
/// The ice queen: she floats out of reach behind four pillars of ice that shoot for her. Break all four and she falls,
/// open to blows, until she has lost a quarter of her health or eight seconds have passed; then a frost nova, a blink
/// away, and four new pillars.
/// </summary>
[NeedsAnimationEvents(nameof(ActivateSpear))]
public sealed partial class Boss_Ruriruvi : BossBasic, ISelfChecking
{
    private const float GroggySeconds = 8;
    private const float GroggyShare = 0.25f;
    private const float SpearShare = 0.5f;
    private const float SlowestGlide = 0.3f;
    private const float FastestGlide = 5;
    private const float GlideEasing = 3;
    private const float Arrived = 1;
    private const float BlinkSeconds = 0.5f;
    private const float ChillSeconds = 4;
    private const int RoomMargin = 5;
    private const float HardPillarHealth = 0.5f;
    private const float HardPillarDefense = 20;
    private const float EndlessShake = 9999;
    private const float BobPower = 0.1f;
    private const int RestingFormation = 0;
    private const string DazedFlag = "Groggy";
    private const int Formations = 5;

    /// <summary>
    /// How far over her target's middle she drifts into sight, in units: her hem over the display's rows.
    /// </summary>
    private const float DriftAbove = 4.5f;

    /// <summary>
    /// How far clear of the display's rows and the view's edges she blinks, and drifts back to, in units: the view
    /// follows the hero's jumps at once and eases off them after, so a boss framed with no room to spare slips under
    /// the display through each of them.
    /// </summary>
    private const float SightSlack = 0.75f;

    public AudioClip? blinkClip;
    public SceneObject? teleportFxPrefab;
    public Ruriruvi_PillarsInfo[] infos = [];
    public required IcePillar pillarPrefab;
    public TargetRotater? laserInfo;
    public Vector2 slowOffset = new(0, 0.5f);
    public float slowRadius = 4;
    public SceneObject? slowFxPrefab;
    public SceneObject? novaFxPrefab;
    public AudioClip? frostNovaClip;

    private readonly IcePillar?[] pillarObjects = new IcePillar?[Ruriruvi_PillarsInfo.Slots];
    private int currentPillarInfo;
    private Vector2 moveDestination;
    private bool isMoving;
    private bool isDrifting;
    private float savedHP;
    private bool hide;
    private bool fireSpear = true;
    private PatternTable patterns = null!;

    public SpriteRenderer? _spriteRenderer { get; private set; }
    public CharacterController2D? _controller2D { get; private set; }
    public BoxCollider? _boxCollider2D { get; private set; }

    public IReadOnlyList<IcePillar?> Pillars => pillarObjects;
    public bool IsHidden => hide;
    public bool IsMoving => isMoving;
    public int PillarFormation => currentPillarInfo;

    private float HealthRatio => _creature.status.hp / _creature.status.GetMAXHP();

    private IEnumerable<IcePillar> LivingPillars
    {
        get
        {
            foreach (var pillar in pillarObjects)
            {
                if (pillar.OrNull() is { } living)
                    yield return living;
            }
        }
    }

    public override void BeginEnter()
    {
        base.BeginEnter();
        for (var slot = 0; slot < pillarObjects.Length; slot++)
            CreatePillar(slot)._creature.MakeInvincible(true);
    }

    /// <summary>The pillars may be broken from now on; she keeps her own guard until she falls.</summary>
    public override void ReadyForTheBattle()
    {
        base.ReadyForTheBattle();
        foreach (var pillar in LivingPillars)
            pillar._creature.MakeInvincible(false);
    }

    public override void StopAllPattern()
    {
        base.StopAllPattern();
        StopCameraBob();
    }

    /// <summary>A formation or an anchor that is missing would leave a pillar nowhere to go.</summary>
    public void Check(ContentSite site)
    {
        if (infos.Length != Formations || infos.Any(info => info == null))
            site.Fault(nameof(infos), $"needs {Formations} formations: rest, stream, scatter, bursts and charge");
        else if (
            infos.Any(info =>
                info.positions.Length < Ruriruvi_PillarsInfo.Slots || info.positions.Any(anchor => anchor == null)
            )
        )
            site.Fault(
                nameof(infos),
                $"needs an anchor for each of the {Ruriruvi_PillarsInfo.Slots} pillars in every formation"
            );
    }

    public IcePillar CreatePillar(int idx)
    {
        var pillar = Scene.Spawn(pillarPrefab, Position, rotation: 0, SceneObject.Parent);
        pillarObjects[idx] = pillar;
        var anchor = Formation(currentPillarInfo).Anchor(idx);
        (pillar.Position, pillar.SceneObject.Rotation) = (anchor.Position, anchor.Rotation);
        pillar.SetTarget(anchor);
        if (IsHardBoss)
        {
            pillar._creature.status.AddMAXHPPercent(HardPillarHealth);
            pillar._creature.status.defense += HardPillarDefense;
        }
        return pillar;
    }

    public IEnumerable<Wait> BlinkTo(Vector2 pos)
    {
        ShowBlink();
        hide = true;
        yield return Wait.Seconds(BlinkSeconds);
        Position = pos;
        ShowBlink();
        hide = false;
    }

    // Bound to animation events.
    public void MoveTo(Vector2 position) => (moveDestination, isMoving) = (position, true);

    public void SetDirection(int dir) => ChangeDirection(dir < 0 ? -1 : 1);

    public void Hide() => hide = true;

    public void Appear() => hide = false;

    public void StartCameraBob() => GameCamera.Shake(EndlessShake, BobPower);

    public void SetCameraBobShakeAmount(float f)
    {
        if (GameCamera.Exists)
            GameCamera.Instance.bobber.shakeAmount = f;
    }

    public void StopCameraBob()
    {
        if (GameCamera.Exists)
            GameCamera.Instance.bobber.StopBob();
    }

    protected override void Created()
    {
        base.Created();
        _spriteRenderer = Get<SpriteRenderer>();
        _controller2D = Get<CharacterController2D>();
        _boxCollider2D = Get<BoxCollider>();
        _boxCollider2D.OrNull()?.IsEnabled = false;
        patterns = new PatternTable(fallback: RainPattern)
            .Add(RainPattern)
            .Add(StreamPattern)
            .Add(ScatterPattern)
            .Add(BurstPattern)
            .Add(ChargePattern, when: () => !IsAboveHalf());
        foreach (var info in infos.Where(info => info != null && !info.attribution))
        {
            info.SceneObject.SetParent(SceneObject.Parent);
            info.Position = info.pos;
        }
        // Her own guard, on top of the one that every boss holds until its fight opens.
        _creature.MakeInvincible(true);
    }

    protected override void Tick()
    {
        if (isDie)
            return;
        base.Tick();
        if (IsGroggy && (savedHP - _creature.status.hp) / _creature.status.GetMAXHP() >= GroggyShare)
            StopGroggy();
        if (!IsGroggy && isEntered && !LivingPillars.Any())
            Groggy(GroggySeconds);
        KeepInSight();
        Glide();
        Show(hide ? Color.White.WithAlpha(0) : Color.White);
    }

    /// <summary>Above half her health she draws the first four; below it the charge too, after the spear once.</summary>
    public override IReadOnlyList<int> PatternNumbers => IsSpearOwed ? [SpearPattern] : patterns.Numbers;

    private bool IsSpearOwed => fireSpear && !IsAboveHalf();

    protected override int ChoicePatternNum()
    {
        if (!IsSpearOwed)
            return patterns.Choose(PrevPatternNum);
        fireSpear = false;
        return SpearPattern;
    }

    private bool IsAboveHalf() => HealthRatio > SpearShare;

    protected override void _BeginGroggy()
    {
        base._BeginGroggy();
        hide = isMoving = false;
        _creature.canBeTarget = true;
        _creature.MakeInvincible(false);
        _controller2D.OrNull()?.EndFlyMode();
        _boxCollider2D.OrNull()?.IsEnabled = true;
        savedHP = _creature.status.hp;
        _animator.OrNull()?.SetBool(DazedFlag, true);
    }

    protected override void _EndGroggy()
    {
        base._EndGroggy();
        _animator.OrNull()?.SetBool(DazedFlag, false);
        if (isDie)
            return;
        currentPillarInfo = RestingFormation;
        _creature.canBeTarget = false;
        _creature.MakeInvincible(true);
        _controller2D.OrNull()?.BeginFlyMode();
        _boxCollider2D.OrNull()?.IsEnabled = false;
        patternTimer = 0;
        // Only a broken pillar is raised again: one that stood through a daze from elsewhere goes back to its place.
        for (var slot = 0; slot < pillarObjects.Length; slot++)
        {
            if (pillarObjects[slot].OrNull() is { } standing)
                standing.SetTarget(Formation(RestingFormation).Anchor(slot));
            else
                CreatePillar(slot);
        }
        Run(BlinkTo(RandomPointOfTheRoom()));
        FrostNova();
    }

    protected override void OnDie(Creature? hitter, string hitterName)
    {
        base.OnDie(hitter, hitterName);
        currentSpearObject.OrNull()?.RequestDestroyBullet();
        foreach (var pillar in LivingPillars.ToArray())
        {
            if (pillar._creature.dieEffectPrefab != null)
                Scene.Spawn(pillar._creature.dieEffectPrefab, pillar.Position, pillar.SceneObject.Rotation);
            pillar.SceneObject.Destroy();
        }
    }

    protected override IEnumerable<Wait> OnDieCoroutine()
    {
        StopAllPattern();
        hide = false;
        StopGroggy();
        if (_controller2D.OrNull() is { IsFlyMode: true } motor)
            motor.EndFlyMode();
        _animator.OrNull()?.SetTrigger(DieTrigger);
        yield return Wait.Seconds(DeathShowSeconds);
    }

    private Ruriruvi_PillarsInfo Formation(int index) => infos[Math.Clamp(index, 0, infos.Length - 1)];

    /// <summary>Sends every living pillar to its anchor of a formation.</summary>
    private void Arrange(int formation)
    {
        for (var slot = 0; slot < pillarObjects.Length; slot++)
            pillarObjects[slot].OrNull()?.SetTarget(Formation(formation).Anchor(slot));
    }

    private void Glide()
    {
        if (!isMoving)
            return;
        var distance = Vector2.Distance(Position, moveDestination);
        var speed = Math.Clamp(distance / GlideEasing, SlowestGlide, FastestGlide);
        Position += (moveDestination - Position).Normalized() * (speed * Clock.Delta);
        if (distance < Arrived)
            isMoving = false;
    }

    /// <summary>
    /// Her hall is taller and wider than the view, and her patterns leave her where she blinked: a hero who climbs to
    /// the upper ledges or runs to the other wall would leave her behind, cut off by the view or under the display,
    /// while her pillars rain on him from the roof. Wherever no view that holds him can show her whole, she drifts by
    /// her own glide to over his head, and stops once one shows her with some room to spare.
    /// </summary>
    private void KeepInSight()
    {
        if (!isReadyForBattle || IsGroggy || hide || !PlayerTracker.Exists || BodyBounds() is not { } body)
            return;
        var tracker = PlayerTracker.Instance;
        if (isDrifting ? tracker.CanHold(body.Grown(SightSlack)) : tracker.CanHold(body))
        {
            if (isDrifting)
                isMoving = isDrifting = false;
            return;
        }
        if (player.OrNull() is not { } foe)
            return;
        moveDestination = InTheRoom(foe.CenterPosition + new Vector2(0, DriftAbove));
        isMoving = isDrifting = true;
    }

    private void Show(Color color)
    {
        _spriteRenderer.OrNull()?.color = color;
        foreach (var pillar in LivingPillars)
            pillar._spriteRenderer.OrNull()?.color = color;
    }

    private void ShowBlink()
    {
        SoundManager.PlayFX(blinkClip);
        if (teleportFxPrefab == null)
            return;
        Scene.Spawn(teleportFxPrefab, Position);
        foreach (var pillar in LivingPillars)
            Scene.Spawn(teleportFxPrefab, pillar.Position);
    }

    private void FrostNova()
    {
        var center = Position + slowOffset;
        Tells.Show(slowFxPrefab, center);
        foreach (var hit in Physics.CircleCast(center, slowRadius, Vector2.Zero, 0, GameLayers.Player).ToArray())
            hit.SceneObject.Get<Creature>()?.AddCondition<CreatureCondition_Chill>(_creature, ChillSeconds);
        SoundManager.PlayFX(frostNovaClip);
        Tells.Show(novaFxPrefab, center);
    }

    /// <summary>
    /// A cell at least five from every edge of the room she is in, counted as the room's own, at which a view that holds
    /// the hero shows her whole: her hall is taller than the view, and from high under its roof she would rain on him
    /// from above it. Where no such cell is drawn, her place at the hall's opening, which the hall's floor sees.
    /// </summary>
    private Vector2 RandomPointOfTheRoom()
    {
        if (StageManager.CurrentNode.OrNull()?.RoomObject.OrNull() is not { } room)
            return Position;
        Vector2 Draw() =>
            room.SceneObject.Position
            + new Vector2(
                Rng.Range(RoomMargin, Math.Max(RoomMargin + 1, room.Width - RoomMargin)),
                Rng.Range(RoomMargin, Math.Max(RoomMargin + 1, room.Height - RoomMargin))
            );
        if (!PlayerTracker.Exists || BodyBounds() is not { } body)
            return Draw();
        var tracker = PlayerTracker.Instance;
        var spared = body.Grown(SightSlack);
        return Dice.Search(
                Draw,
                at => tracker.CanHold(new Rect(spared.Min + at - Position, spared.Max + at - Position))
            ) ?? SpawnPoint;
    }

    /// <summary>
    /// A point brought within the cells that she blinks to, at least five from every edge of her room.
    /// </summary>
    private static Vector2 InTheRoom(Vector2 point)
    {
        if (StageManager.CurrentNode.OrNull()?.RoomObject.OrNull() is not { } room)
            return point;
        var corner = room.SceneObject.Position + new Vector2(RoomMargin);
        var far = room.SceneObject.Position + new Vector2(room.Width, room.Height) - new Vector2(RoomMargin);
        return Vector2.Clamp(point, corner, Vector2.Max(corner, far));
    }

    /// <summary>Where she first appears over her hall's floor, low enough to be seen whole from it.</summary>
    private Vector2 SpawnPoint =>
        bossEnterTrigger != null ? bossEnterTrigger.Position + bossEnterTrigger.spawnPosition : Position;

    private Rect? BodyBounds() =>
        _spriteRenderer.OrNull() is { } picture ? Headliners.DrawnBounds(picture) ?? picture.Bounds : null;
}
