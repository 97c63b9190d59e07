/*
 * Carries the boss from creation to death and decides when she can be hurt. Created puts her under
 * guard, ReadyForTheBattle opens the fight, and Tick then glides her, watches her pillars and
 * looks after what the attacks leave in the hall. An empty curPillars is what makes
 * FallWhenUnguarded drop her; _BeginGroggy lifts the guard and _EndGroggy puts it back with new
 * pillars, so the two must stay mirror images. Gliding and blinking share isMoving and isBlinking,
 * and a blink has precedence.
 */
namespace Undermaw;

/// <summary>
/// Zezavuda, the witch of the house. She floats out of reach while any of her pillars stands; with the last one broken
/// she falls and can be hurt for up to eight seconds, or until a third of her health is gone, and then raises a fresh
/// set and blinks home. Her second fall begins her second phase, in which most of her six attacks grow.
/// </summary>
[NeedsAnimationEvents(nameof(CreateCrowPoint))]
public sealed partial class Boss_WitchHouse : BossBasic, IAwaitedFight
{
    public const string NameKey = "Boss_Zezavuda";

    private const int Patterns = 6;
    /// <summary>
    /// Zero-based like the other pattern numbers, so this is the attack run by Pattern3.
    /// </summary>
    private const int ResonancePattern = 2;
    private const float GroggySeconds = 8;
    /// <summary>
    /// A share of her full health, not of what she had when she fell: with a maximum of 1000 and a
    /// fall at 900, she rises at about 560.
    /// </summary>
    private const float GroggyShare = 0.34f;
    private const int FallsToSecondPhase = 2;
    private const float BlinkSeconds = 0.5f;
    private const float FastestGlide = 5;
    private const float GlideEasing = 0.5f;
    private const float GlideAcceleration = 5;
    private const float Arrived = 0.5f;
    private const float DeathGlideSpeed = 0.5f;
    private const float DeathFallSeconds = 2;
    private const float DeathShakeSeconds = 3;
    private const float DeathShake = 200;
    private const float DeathShakePower = 0.25f;
    private const float DeathEndSeconds = 2;
    private const float LeastBurstGap = 0.05f;
    private const float MostBurstGap = 0.3f;
    private const float LeastBurstReach = 1;
    private const float MostBurstReach = 3;

    private const string StunTrigger = "Stun";
    private const string StunEndTrigger = "StunEnd";
    private const string DieTrigger = "Die";
    private const string EndTrigger = "End";

    private static readonly string[] AttackTriggers =
    [
        LaserFireTrigger,
        LaserFireEndTrigger,
        CreateCrowTrigger,
        CreateStaffTrigger,
        CoreResonanceTrigger,
        CoreResonanceFireTrigger,
        CoreResonanceEndTrigger,
    ];

    /// <summary>
    /// One instance for her whole life, so that the status added under guard is the same one that a
    /// fall removes.
    /// </summary>
    public Status immuneState = new();
    public SceneObject? blinkPrefab;
    public AudioClip? blinkClip;
    public SceneObject? coreLinePosition;
    public required WitchPillar pillarPrefab;
    public bool enablePillarMove = true;
    public int pillarMoveCheckCount = 2;
    public SceneObject? dieFrontFxPrefab;
    public SceneObject? dieBackFxPrefab;
    public Timer dieFxTimer = new(0.5f);
    public AudioClip? dieAudioClip;
    public AudioClip[] dieFxAudioClip = [];

    /// <summary>
    /// Counts the attacks that may move the pillars since their last move.
    /// </summary>
    [Transient]
    public int pillarMoveCheckCounter;

    /// <summary>
    /// Her guard: she falls on the first tick of an open fight that finds this empty.
    /// </summary>
    private readonly List<WitchPillar> curPillars = [];
    /// <summary>
    /// Despite its name this is the least speed of a glide, the lower bound of the clamp in Glide.
    /// </summary>
    private float moveSpeedLimit = 1;
    private Vector2 moveDestination;
    private float moveSpeed;
    private float groggySavedHP;
    /// <summary>
    /// Rises only during her first phase, so it stops at the count that begins the second.
    /// </summary>
    private int groggyCounter;
    private bool dieFx;
    private WitchHouse_Enviroment? _enviroment;

    public bool isMoving { get; private set; }
    public bool isBlinking { get; private set; }

    /// <summary>She is out of sight: her sprite and every chain hidden.</summary>
    public bool hide { get; private set; }

    public SpriteRenderer? _spriteRenderer { get; private set; }
    public CharacterController2D? _controller2D { get; private set; }
    public BoxCollider? _boxCollider2D { get; private set; }

    public IReadOnlyList<WitchPillar> Pillars => curPillars;

    /// <summary>While her fight lasts her pillars hold her guard up, and are the foes to find.</summary>
    public bool IsAwaiting => isReadyForBattle && !isDie;

    public int AwaitedCount => curPillars.Count;

    /// <summary>
    /// Null for a pillar already destroyed but still listed. The index must lie below AwaitedCount.
    /// </summary>
    public Creature? AwaitedAt(int index) => curPillars[index].OrNull()?.Get<Creature>();

    public WitchHouse_Enviroment? Enviroment => _enviroment;

    /// <summary>0 in her first phase, 1 from her second fall on.</summary>
    public int phase => CurrentPhase - 1;

    public override IReadOnlyList<int> PatternNumbers => [.. Enumerable.Range(0, Patterns)];

    /// <summary>
    /// Without a hall she is at home wherever she is, so a distance to home is zero and a blink
    /// home leaves her in place.
    /// </summary>
    private Vector2 Home => _enviroment != null ? _enviroment.Home : Position;

    /// <summary>
    /// Falls back to her own place when there is no hero, which keeps the distance and aim sums
    /// from failing on null.
    /// </summary>
    private Vector2 TargetPosition => player != null ? player.Position : Position;

    public void SetEnviroment(WitchHouse_Enviroment? enviroment) => _enviroment = enviroment;

    /// <summary>Her first pillars, which nothing can break before her talk is over.</summary>
    public void CreateFirstPaillar()
    {
        CreatePillar();
        foreach (var pillar in curPillars)
            pillar.MakeInvincible(true);
    }

    /// <summary>A fresh set on the hall's pillar points, which moves at the first attack that may move it.</summary>
    public void CreatePillar()
    {
        // Starts at the full count: with 2 here the next attack that may move them raises it to 3,
        // which passes the test in MovePillars at once.
        pillarMoveCheckCounter = pillarMoveCheckCount;
        RemoveAllPillar();
        foreach (var point in _enviroment.OrNull()?.defaultPillarPoints ?? [])
        {
            if (point == null)
                continue;
            var pillar = Scene.Spawn(pillarPrefab, point.Position, 0, SceneObject.Parent);
            pillar.SetOwner(this);
            AddPillar(pillar);
            // Pillars made before the fight opens are joined later by ReadyForTheBattle; those
            // raised after a fall must join here.
            if (isReadyForBattle)
                pillar.JoinTheFight();
        }
    }

    public void AddPillar(WitchPillar pillar)
    {
        // RemovePillar takes out one entry, so a pillar listed twice would leave one behind and
        // hold her guard up after it broke.
        if (!curPillars.Contains(pillar))
            curPillars.Add(pillar);
    }

    public void RemovePillar(WitchPillar pillar) => curPillars.Remove(pillar);

    public void RemoveAllPillar()
    {
        // Walks a copy, because a pillar that calls RemovePillar while being destroyed would
        // otherwise change the list under the loop.
        foreach (var pillar in curPillars.ToArray())
        {
            if (pillar != null)
                pillar.Destroy();
        }
        curPillars.Clear();
    }

    /// <summary>
    /// She vanishes at the old place, is moved after half a second while hidden, and appears at the
    /// new one. ShowBlink uses her current position, so it has to be called on both sides of the
    /// move.
    /// </summary>
    public IEnumerable<Wait> BlinkTo(Vector2 pos)
    {
        isMoving = false;
        isBlinking = true;
        ShowBlink();
        hide = true;
        yield return Wait.Seconds(BlinkSeconds);
        Position = pos;
        ShowBlink();
        hide = isBlinking = false;
    }

    /// <summary>
    /// The speed is the slowest she will glide and must not exceed 5, or the clamp in Glide throws
    /// because its bounds are reversed. A call during a blink is dropped, not queued.
    /// </summary>
    public void MoveTo(Vector2 position, float speed)
    {
        if (isBlinking)
            return;
        (moveSpeedLimit, moveDestination, isMoving) = (speed, position, true);
    }

    // Bound to animation events.
    public void Hide() => hide = true;

    public void Appear() => hide = false;

    /// <summary>
    /// Keeps the size and sets only the sign of X: a scale of -2 with direction 1 becomes 2.
    /// Direction 0 counts as positive.
    /// </summary>
    public void SetDirection(int dir) =>
        SceneObject.LocalScale = SceneObject.LocalScale with
        {
            X = MathF.Abs(SceneObject.LocalScale.X) * (dir < 0 ? -1 : 1),
        };

    /// <summary>The pillars may be broken now; she herself still holds her own guard.</summary>
    public override void ReadyForTheBattle()
    {
        base.ReadyForTheBattle();
        AwaitedFights.Begin(this);
        foreach (var pillar in curPillars)
        {
            // Undoes the invincibility given by CreateFirstPaillar.
            pillar.MakeInvincible(false);
            pillar.JoinTheFight();
        }
    }

    protected override void Created()
    {
        base.Created();
        BossPhases.ByRule(this, 2);
        _spriteRenderer = Get<SpriteRenderer>();
        _controller2D = Get<CharacterController2D>();
        _boxCollider2D = Get<BoxCollider>();
        // Off while she floats; a fall turns it on and her rising turns it off again.
        _boxCollider2D.OrNull()?.IsEnabled = false;
        // Her own guard, on top of the one that every boss holds until its fight opens: only a fall lifts it.
        _creature.MakeInvincible(true);
        _creature.canBeTarget = false;
        _creature.status.Add(immuneState);
    }

    protected override void Tick()
    {
        // These three run before the check for death because the death scene still needs the glide
        // down and the bursts.
        FollowLockOn();
        Burst();
        Glide();
        base.Tick();
        if (isDie)
            return;
        FallWhenUnguarded();
        SteerWormStream();
        UpdateCrowDestroyPoints();
        ForgetFallenStaffs();
        // The flag takes effect here once per tick, so setting hide does not change the sprite at
        // once.
        _spriteRenderer.OrNull()?.color = Color.White.WithAlpha(hide ? 0 : 1);
    }

    protected override void OnBossDestroyed()
    {
        AwaitedFights.Forget(this);
        foreach (var mark in targetLockOnFxs)
            mark.OrNull()?.Destroy();
        targetLockOnFxs.Clear();
    }

    /// <summary>
    /// The upper bound is left out, giving 0 to 5 with equal chance; the same attack may come twice
    /// in a row.
    /// </summary>
    protected override int ChoicePatternNum() => Rng.Range(0, Patterns);

    protected override void OnPatternStart(int patternNum)
    {
        base.OnPatternStart(patternNum);
        currentPatternCoroutine = Run(
            patternNum switch
            {
                0 => Pattern1(),
                1 => Pattern2(),
                2 => Pattern3(),
                3 => Pattern4(),
                4 => Pattern5(),
                _ => Pattern6(),
            }
        );
        // Comes after the attack has been started, and gets the number so that one attack can be
        // left out of the count.
        MovePillars(patternNum);
    }

    protected override void _BeginGroggy()
    {
        base._BeginGroggy();
        if (_animator.OrNull() is { } animator)
        {
            animator.SetTrigger(StunTrigger);
            // An attack trigger still pending could otherwise start its animation once the stun is
            // over.
            foreach (var trigger in AttackTriggers)
                animator.ResetTrigger(trigger);
        }
        ClearWhatTheAttacksLeft();
        hide = false;
        // Caught in mid-blink she reappears where she stands, so the effect is shown there. This
        // reads isBlinking and so must precede the line that clears it.
        if (isBlinking)
            Tells.Show(blinkPrefab, Position);
        isBlinking = isMoving = false;
        _creature.canBeTarget = true;
        _creature.MakeInvincible(false);
        _creature.status.Remove(immuneState);
        _controller2D.OrNull()?.EndFlyMode();
        _boxCollider2D.OrNull()?.IsEnabled = true;
        // The mark from which FallWhenUnguarded measures the damage of this fall alone.
        groggySavedHP = _creature.status.hp;
    }

    protected override void _EndGroggy()
    {
        base._EndGroggy();
        // A fall that ends because she died must not restore her guard or raise new pillars.
        if (isDie)
            return;
        _animator.OrNull()?.SetTrigger(StunEndTrigger);
        _creature.canBeTarget = false;
        _creature.MakeInvincible(true);
        _creature.RemoveAllConditions();
        _creature.status.Add(immuneState);
        _controller2D.OrNull()?.BeginFlyMode();
        _boxCollider2D.OrNull()?.IsEnabled = false;
        // The new set has to stand before the next tick, or FallWhenUnguarded would find no
        // pillars and drop her again.
        CreatePillar();
        patternTimer = 0;
        Run(BlinkTo(Home));
    }

    protected override void OnDie(Creature? hitter, string hitterName)
    {
        base.OnDie(hitter, hitterName);
        RemoveAllPillar();
    }

    /// <summary>She sinks to her home's height amid bursts of her own magic, shakes the hall, and ends in a shout.</summary>
    protected override IEnumerable<Wait> OnDieCoroutine()
    {
        var hero = Party.Leader;
        hero.canRun = false;
        StopAllPattern();
        StopGroggy();
        var followed = PlayerTracker.Exists ? PlayerTracker.Instance.target : null;
        if (PlayerTracker.Exists)
            PlayerTracker.Instance.target = null;
        _controller2D.OrNull()?.BeginFlyMode();
        _boxCollider2D.OrNull()?.IsEnabled = false;
        // MoveTo would refuse during a blink anyway; in that case she dies without sinking.
        if (!isBlinking)
            MoveTo(new Vector2(Position.X, Home.Y), DeathGlideSpeed);
        _animator.OrNull()?.SetTrigger(DieTrigger);
        dieFx = true;
        yield return Wait.Seconds(DeathFallSeconds);

        if (GameCamera.Exists)
            GameCamera.Instance.bobber.Bob(DeathShake, DeathShakePower);
        yield return Wait.Seconds(DeathShakeSeconds);

        Feedback.Flash();
        dieFx = false;
        _animator.OrNull()?.SetTrigger(EndTrigger);
        SoundManager.PlayFX(dieAudioClip);
        if (magicShoutFxPrefab != null)
            Scene.Spawn(magicShoutFxPrefab, Position, 0);
        if (GameCamera.Exists)
            GameCamera.Instance.bobber.StopBob();
        yield return Wait.Seconds(DeathEndSeconds);

        if (PlayerTracker.Exists)
            PlayerTracker.Instance.target = followed;
        hero.canRun = true;
    }

    /// <summary>Her fall is counted and saved: the manor's errand turns toward home, where its farewell waits.</summary>
    protected override IEnumerable<Wait> OnSaveBeforeCoroutine()
    {
        // The fall is reported only under rules that keep records for this boss.
        if (rules.KeepsBossRecords(this))
            WitchEnd.OnWitchFallen();
        yield return Wait.Frame;
    }

    /// <summary>
    /// Every second attack that may move them, the pillars blink to new places: one of the hall's first two points and
    /// any of the rest, never two on one. Pillars beyond the places offered stay where they stand.
    /// </summary>
    internal void MovePillars(int patternNum)
    {
        if (!enablePillarMove)
        {
            pillarMoveCheckCounter = 0;
            return;
        }
        // The resonance attack returns before the increment, so it neither moves the pillars nor
        // counts. From a counter of 0, the next attack that counts gives 1 and leaves them, and
        // the one after gives 2 and moves them.
        if (patternNum == ResonancePattern || ++pillarMoveCheckCounter < pillarMoveCheckCount)
            return;
        pillarMoveCheckCounter = 0;
        var points = _enviroment.OrNull()?.pillarPoints ?? [];
        var candidates = new List<int>();
        // Even odds between points 0 and 1, so the two are not both on offer. With a single point
        // in the hall, the second outcome offers no place and the pillars stay.
        var first = Rng.Range(0f, 1f) > 0.5f;
        if (first && points.Count > 0)
            candidates.Add(0);
        else if (points.Count > 1)
            candidates.Add(1);
        for (var i = 2; i < points.Count; i++)
            candidates.Add(i);
        foreach (var pillar in curPillars)
        {
            if (candidates.Count == 0)
                break;
            var drawn = Rng.Range(0, candidates.Count);
            var point = points[candidates[drawn]];
            // Taking the drawn place out of the list is what keeps two pillars off one point. A
            // null point still uses up its draw, and that pillar stays put.
            candidates.RemoveAt(drawn);
            if (point != null)
                pillar.Blink(point.Position);
        }
    }

    /// <summary>
    /// While she is down this only watches for enough damage to raise her early; otherwise it drops
    /// her once the pillars are gone.
    /// </summary>
    private void FallWhenUnguarded()
    {
        if (IsGroggy)
        {
            if ((groggySavedHP - _creature.status.hp) / _creature.status.GetMAXHP() >= GroggyShare)
                StopGroggy();
            return;
        }
        if (!isReadyForBattle || curPillars.Count > 0)
            return;
        Groggy(GroggySeconds);
        // The first fall makes the counter 1 and the second makes it 2, which advances the phase;
        // later falls are not counted.
        if (phase != 0)
            return;
        groggyCounter++;
        if (groggyCounter >= FallsToSecondPhase)
            phases?.Advance();
    }

    private void Glide()
    {
        if (!isMoving)
            return;
        var distance = Vector2.Distance(Position, moveDestination);
        // Half the distance, held between the asked speed and 5: with a least speed of 4, a
        // distance of 6 gives 4, one of 9 gives 4.5 and one of 20 gives 5. The real speed
        // approaches this by 5 per second, so she starts gently.
        var wanted = Math.Clamp(distance * GlideEasing, moveSpeedLimit, FastestGlide);
        moveSpeed = Maths.MoveTowards(moveSpeed, wanted, GlideAcceleration * Clock.Delta);
        // Skips a distance of almost zero, where the division would give an invalid position.
        if (distance > 0.00001f)
            Position += (moveDestination - Position) / distance * (moveSpeed * Clock.Delta);
        // Uses the distance from before this step. She stops within about half a unit of the goal
        // and is not snapped onto it.
        if (distance < Arrived)
        {
            moveSpeed = 0;
            isMoving = false;
        }
    }

    private void Burst()
    {
        if (!dieFx || !dieFxTimer.Update(Clock.Delta))
            return;
        // Gives 2 or 3, as the upper bound is left out.
        var bursts = Rng.Range(2, 4);
        for (var i = 0; i < bursts; i++)
        {
            var template = Rng.Range(0f, 1f) > 0.5f ? dieBackFxPrefab : dieFrontFxPrefab;
            var at = Position + Rng.InsideUnitCircle * Rng.Range(LeastBurstReach, MostBurstReach);
            if (template != null)
                Scene.Spawn(template, at, 0);
        }
        // Draws a new gap after each round, so the bursts come unevenly.
        dieFxTimer.time = Rng.Range(LeastBurstGap, MostBurstGap);
        if (dieFxAudioClip.Length > 0)
            SoundManager.PlayFX(dieFxAudioClip[Rng.Range(0, dieFxAudioClip.Length)]);
    }

    private void ShowBlink()
    {
        Tells.Show(blinkPrefab, Position);
        SoundManager.PlayFX(blinkClip);
    }

    /// <summary>A fall stops her attack at once, and takes away what it keeps in her.</summary>
    private void ClearWhatTheAttacksLeft()
    {
        foreach (var point in crowCreatePoints)
            point.OrNull()?.Destroy();
        // Empties the slots but keeps the array's length, so it can be filled again by a later
        // attack.
        Array.Clear(crowCreatePoints);
        isReadyCrowPoint = false;
        ClearCrowDestroyPoints();
        curBall.OrNull()?.End();
        curBall_Support.OrNull()?.End();
        curBall_ZigZag.OrNull()?.End();
        (curBall, curBall_Support, curBall_ZigZag) = (null, null, null);
        frontFx.OrNull()?.Destroy();
        backFx.OrNull()?.Destroy();
        (frontFx, backFx) = (null, null);
        targetLockOnFx.OrNull()?.SceneObject.Destroy();
        targetLockOnFx = null;
        foreach (var mark in targetLockOnFxs)
            mark.OrNull()?.Destroy();
        targetLockOnFxs.Clear();
        magicLineTarget = null;
    }
}
