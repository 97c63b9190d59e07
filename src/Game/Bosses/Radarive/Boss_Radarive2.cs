namespace Undermaw;

/// <summary>
/// Radarive's second form, in the hall that the golem's flame hammer opens: she glides and blinks through the air,
/// leaps from wall to wall shedding homing shards, sweeps the hall with an arc of light (or, at a hero who flies, turns
/// a ring of lasers), kicks and dives into shockwaves, and follows the hero with a falling column of light while none
/// can touch her. Every eight seconds five bombs fall about the hero. She has two lives as her first form has: a change
/// at her first death, a sealing at her second.
/// </summary>
/// <remarks>
/// Her hall is described by a <see cref="Radarive2_Environment"/> in her lair. The changing laser's heights (1.5 and
/// 1.51) are world heights: her hall's floor lies at y 1.5.
/// </remarks>
[SearchesLair(GameLayers.RadariveWallSmashZoneName)]
[NeedsAnimationEvents(
    nameof(BeginWallSmashAnimation),
    nameof(Wallsmash_Teleport),
    nameof(WallSmash_Smash),
    nameof(EndWallSmashAnimation),
    nameof(Kick_CheckCollision),
    nameof(CreateChangingLaser),
    nameof(DestroyChangingLaser)
)]
public sealed partial class Boss_Radarive2 : BossBasic
{
    private const float BombPeriod = 8;
    private const int Bombs = 5;
    private const float BombGap = 0.1f;
    private const float BombLead = 0.66f;
    private const float BombScatter = 3;
    private const float BlinkTime = 0.5f;

    public AnimatorController? phase2Animator;
    public SceneObject? blinkFxPrefab;
    public AudioClip? blinkClip;
    public bool isHide;
    public Timer bombTimer = new(BombPeriod);
    public Bullet? bombPrefab;
    public float bombDamage = 15;
    public FireLaser? laserPrefab;
    public float laserDamage = 20;
    public SceneObject[] bloomLaserZone = [];
    public AutoRotater? laserZone;
    public Radarive_BloomLaser? rotatingLaserPrefab;
    public List<Radarive_BloomLaser> lasers = [];
    public Radarive_WallSmashBullet? wallSmashBulletPrefab;
    public AudioClip? smashClip;
    public Vector2 firstPosition;
    public bool isWallSmashing;
    public bool isFinalWallSmash;
    public List<Radarive_WallSmashBullet> wallSmashBullets = [];
    public AudioClip? kickClip;
    public Vector2 kickOffset;
    public Vector2 kickSize = Vector2.One;
    public Bullet? shockwavePrefab;
    public AudioClip? shockwaveClip;
    public float shockwaveDamage = 15;
    public Radarive2_BloomLaser? arcLaserPrefab;
    public float arcLaserDamage = 20;
    public Bullet? changingLaserPrefab;
    public float changingLaserDamage = 20;
    public SceneObject? changingLaserObject;
    public AudioClip? phase2morphClip;
    public AudioClip? earthquakeClip;
    public Radarive_VividObj? vividObj;
    public float aniMoveY;

    public SpriteRenderer? _spriteRenderer { get; private set; }
    public CharacterController2D? _characterController2D { get; private set; }
    public Radarive2_Environment? environment { get; private set; }

    public override IReadOnlyList<int> PatternNumbers => [WallSmashPattern, ArcPattern, KickPattern, ChangingPattern];

    private bool IsTargetFlying => player.OrNull()?.Get<CharacterController2D>() is { IsFlyMode: true };

    // Bound to animation events.
    public void MoveY(float speed) => aniMoveY = speed;

    public void BeginWallSmashAnimation() => isWallSmashing = true;

    public void EndWallSmashAnimation() => isWallSmashing = false;

    public void Captured_BobCamera() => GameCamera.Shake(ShakeTime, ShakePower);

    public void Captured_Spark() => Feedback.Flash();

    public void Hide()
    {
        if (isHide || _spriteRenderer == null)
            return;
        isHide = true;
        _spriteRenderer.color = _spriteRenderer.color.WithAlpha(0);
    }

    public void Appear()
    {
        if (!isHide || _spriteRenderer == null)
            return;
        isHide = false;
        _spriteRenderer.color = Color.White;
    }

    /// <summary>Gone at once, and back half a second later at the place.</summary>
    public IEnumerable<Wait> BlinkTo(Vector2 pos)
    {
        _spriteRenderer.OrNull()?.IsEnabled = false;
        Blink();
        Hide();
        yield return Wait.Seconds(BlinkTime);
        Position = pos;
        Blink();
        Appear();
        _spriteRenderer.OrNull()?.IsEnabled = true;
    }

    /// <summary>Glides to a place, each step from where she is, so that she slows as she nears it.</summary>
    public IEnumerable<Wait> MoveTo(Vector2 pos, float time)
    {
        var elapsed = 0f;
        yield return Wait.Frame;
        while (true)
        {
            elapsed += Clock.Delta;
            if (elapsed >= time)
            {
                Position = pos;
                yield break;
            }
            Position += (pos - Position) * Maths.Clamp01(elapsed / time);
            yield return Wait.Frame;
        }
    }

    /// <summary>Five bombs about where the hero will be in two thirds of a second.</summary>
    public IEnumerable<Wait> Bomb()
    {
        if (player == null || bombPrefab == null)
            yield break;
        var lead = player.Get<CharacterController2D>()?.realVelocity.X ?? 0;
        var aim = player.CenterPosition + new Vector2(lead * BombLead, 0);
        for (var bomb = 0; bomb < Bombs; bomb++)
        {
            var shell = Scene.Spawn(bombPrefab, aim + Rng.InsideUnitCircle * BombScatter, rotation: 0);
            shell.TakeSide(_creature, Tags.Player, GameLayers.Player);
            shell.damage = bombDamage;
            yield return Wait.Seconds(BombGap);
        }
    }

    protected override void Created()
    {
        base.Created();
        _spriteRenderer = Get<SpriteRenderer>();
        _characterController2D = Get<CharacterController2D>();
        BossPhases.ByRule(this, count: 2);
        vividObj = Radarive_VividObj.HideInHall();
    }

    protected override void Started()
    {
        base.Started();
        // Alone, as the content tests spawn her, she fights in place, without her hall's edges or points.
        environment = bossEnterTrigger
            .OrNull()
            ?.SceneObject.GetInChildren<Radarive2_Environment>(includeInactive: true);
        if (environment == null)
            Log.Warning($"{SceneObject.Name} found no Radarive2_Environment in her lair, and fights without it.");
        firstPosition = Position;
        if (laserZone == null && bossEnterTrigger != null)
            laserZone = bossEnterTrigger.SceneObject.FindChild(LaserRingName).OrNull()?.Get<AutoRotater>();
        if (laserZone != null && bloomLaserZone.Length == 0)
            bloomLaserZone = [.. laserZone.SceneObject.Children];
    }

    protected override void Tick()
    {
        base.Tick();
        if (aniMoveY != 0)
            Position += Utility2D.GetVectorFromAngle(SceneObject.Rotation) * aniMoveY * Clock.Delta;
        if (!isDie && isReadyForBattle && bombTimer.Update(Clock.Delta))
            Run(Bomb());
    }

    /// <summary>The changing laser's chase: she drifts after the hero, and the column of light with her.</summary>
    protected override void LateTick()
    {
        if (isDie || !isReadyForBattle || changingLaserObject == null || player == null)
            return;
        var direction =
            Position.X > player.Position.X + ChaseDeadZone ? -1
            : Position.X < player.Position.X - ChaseDeadZone ? 1
            : 0;
        Position += Utility2D.GetVectorFromAngle(SceneObject.Rotation - 90) * direction * Clock.Delta;
        changingLaserObject.Position = new Vector2(Position.X, ChasingLaserHeight);
    }

    protected override int ChoicePatternNum() => Rng.Range(0, 4);

    protected override void OnPatternStart(int patternNum)
    {
        base.OnPatternStart(patternNum);
        IEnumerable<Wait>? steps = patternNum switch
        {
            WallSmashPattern => Pattern_WallSmash(),
            ArcPattern when IsTargetFlying => Pattern_RoatingLaser(),
            ArcPattern => Pattern_ArcBullet(),
            KickPattern => Pattern_KickAndShockwave(),
            ChangingPattern => Pattern_ChangeLaser(),
            _ => null,
        };
        if (steps != null)
            currentPatternCoroutine = Run(steps);
    }

    /// <summary>A reload of her cleared hall shows her sealed, with Vivid beside her.</summary>
    public override void ForceClear()
    {
        base.ForceClear();
        vividObj.OrNull()?.ShowSealed();
    }

    private void Blink()
    {
        SoundManager.PlayFX(blinkClip);
        Feedback.Effect(blinkFxPrefab, Position);
    }
}
