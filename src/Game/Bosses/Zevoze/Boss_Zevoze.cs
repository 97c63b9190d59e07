namespace Undermaw;

/// <summary>
/// The heart's keeper, fought in a closed box around her crystal. She dies twice and rises twice: the second time with a
/// second body and new tricks, the third time larger, hovering over a floor of moving tape and blinking about the
/// hero. Her third fall seals her into the crystal, and the dungeon master who waits behind it offers the way out.
/// </summary>
/// <remarks>
/// Her phases are her own rule (<see cref="BossPhases.ByRule"/>): each fall runs a show that ends in a revival, and the
/// revival advances the phase. Phases 1 and 2 bounce, fire spike balls, drop and, in 2, raise thorns and spike
/// monsters (<c>Boss_Zevoze.Attacks</c>); phase 3 hovers and blinks (<c>Boss_Zevoze.Phase3</c>).
/// </remarks>
// The thorns and the third body's events are fired by the later bodies' controllers, which the check does not read.
[NeedsAnimationEvents(
    nameof(Pattern1MoveAnimation),
    nameof(FireBullet),
    nameof(FirePattern5WaveBullet),
    nameof(EndPattern5Animation)
)]
public sealed partial class Boss_Zevoze : BossBasic
{
    private const int Phases = 3;
    private const float BlinkStride = 1.5f;
    private const float SpikeFxSpread = 90;
    private const int SpikeFxAtOnce = 3;
    private static readonly Vector2 CrystalView = new(0, -2);
    private static readonly Vector2 FallenView = new(0, 3);

    public AudioClip? phase3BGM;
    public AudioClip? spinClip;
    public AudioClip? blinkClip;
    public SceneObject? dustFX;

    public SceneObject? blinkFxPrefab;
    public SceneObject? blinkPhase3FXPrefab;
    public SceneObject? spikePhase1FXPrefab;
    public SceneObject? spikePhase2FXPrefab;
    public bool fireFXSpikes;
    public Timer fireSpikeTimer = new(0.05f);

    /// <summary>While set, the homing volley is not drawn; nothing of hers sets it, and the timer clears it.</summary>
    public bool phase3Pattern1Used;
    public Timer phase3Pattern1Timer = new(4);

    private PatternTable patterns = null!;

    [Transient]
    public Zevoze_Enviroment? _enviroment;

    [Transient]
    public AudioSource? spinSoundSource;

    public CharacterController2D? _characterController2D { get; private set; }

    // Her own count of the flight she asked for, so that a stopped pattern never leaves her motor flying twice over.
    private bool isFlying;

    // The homing volley ends its pattern in the frame after it starts, so that the pattern is seen to run.
    private bool volleyEnds;

    /// <summary>The first two bodies share their patterns, the thorns coming only in the second; the third has its own.</summary>
    public override IReadOnlyList<int> PatternNumbers => patterns.Numbers;

    private float HealthRatio => _creature.status.hp / _creature.status.GetMAXHP();

    private Vector2 TargetPosition => player.OrNull()?.Position ?? Position;

    /// <summary>Teleports her, leaving a trail of after-images every stride of the way from where she stood.</summary>
    public void ImmediateBlink(Vector2 to)
    {
        SoundManager.PlayFX(blinkClip);
        var from = Position;
        var distance = Vector2.Distance(from, to);
        var steps = float.IsFinite(distance) ? (int)(distance / BlinkStride) : 0;
        var trail = CurrentPhase == Phases ? blinkPhase3FXPrefab : blinkFxPrefab;
        for (var i = 0; i < steps && trail != null; i++)
        {
            var image = Scene.Spawn(trail, Vector2.Lerp(from, to, (float)i / steps), rotation: 0);
            image.LocalScale = new Vector2(GetDirection(), 1);
        }
        Position = to;
    }

    /// <summary>The shards that fly off her while a phase change gathers.</summary>
    public void FireSpikes()
    {
        if (!fireFXSpikes || !fireSpikeTimer.Update(Clock.Delta))
            return;
        var shard = CurrentPhase switch
        {
            1 => spikePhase1FXPrefab,
            2 => spikePhase2FXPrefab,
            _ => null,
        };
        if (shard == null)
            return;
        for (var i = 0; i < SpikeFxAtOnce; i++)
            Scene.Spawn(shard, Position, Rng.Range(-SpikeFxSpread, SpikeFxSpread));
    }

    public override void StopAllPattern()
    {
        base.StopAllPattern();
        // A pattern cut short leaves her neither bouncing, dropping nor flying on its account.
        pattern1Moving = isRushing = collideDelay = false;
        if (CurrentPhase < Phases)
            Land();
        if (_characterController2D != null)
            _characterController2D.inputVelocity = Vector2.Zero;
        volleyEnds = isDrilling = false;
        Vanish(false);
        _animator.OrNull()?.SetBool(BounceFlag, false);
        _animator.OrNull()?.SetBool(DropFlag, false);
        _animator.OrNull()?.SetBool(DrillFlag, false);
        _animator.OrNull()?.SetTrigger(IdleTrigger);
        StopSpinSound();
    }

    // Bound to animation events.
    public void StartSpinSound()
    {
        StopSpinSound();
        spinSoundSource = SoundManager.PlayFX(spinClip);
    }

    public void StopSpinSound()
    {
        spinSoundSource.OrNull()?.Stop();
        spinSoundSource = null;
    }

    public void BobCamera(float power) => GameCamera.Shake(EventBobTime, power);

    public void Shout()
    {
        if (shoutFxPrefab != null)
            Scene.Spawn(shoutFxPrefab, Position, rotation: 0);
        GameCamera.Shake(ShoutBobTime, ShoutBobPower);
    }

    public void CreateBulletFX()
    {
        if (bulletFXPrefab != null)
            Scene.Spawn(bulletFXPrefab, Position, rotation: 0);
    }

    public override void BeginEnter()
    {
        base.BeginEnter();
        _enviroment = bossEnterTrigger.OrNull()?.Get<Zevoze_Enviroment>();
    }

    public override IEnumerable<Wait> OnEntryCameraWorking()
    {
        yield return Wait.For(base.OnEntryCameraWorking());
        yield return Wait.Seconds(EntryPause);
        _animator.OrNull()?.SetTrigger(EntryAttackTrigger);
        if (_characterController2D != null)
            _characterController2D.gravityScale = EntryGravity;
        yield return Wait.For(EntryBlink(_enviroment.OrNull()?.enterAttackPosition2, -1, EntryBlinkGap));
        yield return Wait.For(EntryBlink(_enviroment.OrNull()?.enterAttackPosition1, 1, EntryBlinkGap));
        yield return Wait.For(EntryBlink(_enviroment.OrNull()?.enterAttackPosition2, -1, EntryLastGap));
        while (_characterController2D.OrNull() is { IsGrounded: false })
            yield return Wait.Frame;
        _animator.OrNull()?.SetTrigger(EntryEndTrigger);
    }

    protected override void Created()
    {
        base.Created();
        _characterController2D = Get<CharacterController2D>();
        BossPhases.ByRule(this, Phases);
        patterns = new PatternTable(fallback: BouncePattern)
            .Add(BouncePattern, when: InAnEarlyBody)
            .Add(SpikeBallPattern, when: InAnEarlyBody)
            .Add(DropPattern, when: InAnEarlyBody)
            .Add(ThornPattern, when: () => CurrentPhase == 2)
            .Add(WavePattern, when: InAnEarlyBody)
            .Add(VolleyPattern, when: () => CurrentPhase == Phases && !phase3Pattern1Used)
            .Add(BatPattern, when: InTheLastBody)
            .Add(SmashPattern, when: InTheLastBody)
            .Add(DrillPattern, when: InTheLastBody);
    }

    private bool InAnEarlyBody() => CurrentPhase < Phases;

    private bool InTheLastBody() => CurrentPhase == Phases;

    protected override void Tick()
    {
        FireSpikes();
        if (!isReadyForBattle && isDie)
            return;
        if (volleyEnds)
        {
            volleyEnds = false;
            isActPattern = false;
        }
        base.Tick();
        if (phase3Pattern1Used && phase3Pattern1Timer.Update(Clock.Delta))
            phase3Pattern1Used = false;
        if (CurrentPhase == Phases)
        {
            if (_characterController2D != null)
                _characterController2D.inputVelocity = Vector2.Zero;
        }
        else if (isActPattern)
        {
            if (pattern1Moving)
                UpdateBounce();
            if (isRushing)
                UpdateDrop();
            if ((isRushing && rushMove) || pattern1Moving)
                HurtOnContact();
        }
        if (player != null && player.SceneObject.IsActive && CurrentPhase == 2)
            UpdateSpikeMonsters();
    }

    protected override void FocusBoss()
    {
        if (!focusBoss || !PlayerTracker.Exists)
            return;
        var point = (_enviroment.OrNull()?.crystal.OrNull()?.Position ?? Position) + CrystalView;
        if (isDie && CurrentPhase == Phases)
            point = (point + Position + FallenView) / 2;
        PlayerTracker.Instance.MoveCamera_ForNoneTargetState(point);
    }

    protected override int ChoicePatternNum() => patterns.Choose(PrevPatternNum);

    protected override void OnPatternStart(int patternNum)
    {
        base.OnPatternStart(patternNum);
        if (CurrentPhase < Phases)
            StartEarlyPattern(patternNum);
        else
            StartLastPattern(patternNum);
    }

    private IEnumerable<Wait> EntryBlink(SceneObject? anchor, int facing, float gap)
    {
        ImmediateBlink(anchor != null ? anchor.Position : Position);
        if (_characterController2D != null)
            _characterController2D.velocity.Y = 0;
        _enviroment.OrNull()?.crystal.OrNull()?.Hit();
        ChangeDirection(facing);
        yield return Wait.Seconds(gap);
    }

    private void Fly()
    {
        if (isFlying || _characterController2D == null)
            return;
        isFlying = true;
        _characterController2D.BeginFlyMode();
    }

    private void Land()
    {
        if (!isFlying || _characterController2D == null)
            return;
        isFlying = false;
        _characterController2D.EndFlyMode();
    }
}
