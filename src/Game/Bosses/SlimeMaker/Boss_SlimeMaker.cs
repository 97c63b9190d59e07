namespace Undermaw;

/// <summary>
/// The slime works' mistress, built into the vat at the right end of her long hall. Two launchers lob bomb slimes onto
/// the lane the hero stands on for the whole fight; between them she sprays her gun, rolls slimes down two of the
/// three lanes, or lets fly a barrage that may end in rockets. At two thirds and at three tenths of her health she
/// shuts herself in for five seconds and drives the belts faster. The camera looks at her from across the hall.
/// </summary>
/// <remarks>
/// Her hall is wider than the view: while she fights, the camera slides along it as the hero crosses it, so that she
/// is seen from the door and the door from her. Her wreck stays in the hall after her death.
/// </remarks>
[NeedsAnimationEvents(
    nameof(ActivateGun),
    nameof(InactivateGun),
    nameof(FireRocketBullet),
    nameof(FireInvincibleDrill),
    nameof(Pattern3_EndPatternAnimation),
    nameof(Pattern3_EndRocketPatternAnimation)
)]
public sealed partial class Boss_SlimeMaker : BossBasic
{
    private const float HardLauncherPace = 1.3f;
    private const int IceDraws = 4;
    private const float HalfHealth = 0.5f;
    private const float LateDelay = 2.5f;
    private const float FirstShield = 0.66f;
    private const float SecondShield = 0.3f;
    private const float DogSpread = 2;
    private const string SpikeTrigger = "Activate";
    private static readonly Vector2 RestingCameraOffset = new(0, 1.1f);
    private const float ClearedBoundRight = 1;

    [Transient]
    public SlimeMaker_BeltRoom? _enviroment;

    [Transient]
    public bool isCameraFixed;

    /// <summary>World x of the hall's ends, for the camera.</summary>
    public float zoneLeftEnd;
    public float zoneRightEnd;

    /// <summary>The stretch of world x that the hero crosses while the camera slides from one end to the other.</summary>
    public float cameraLeft;
    public float cameraRight;

    /// <summary>How far over her feet the camera looks while she holds it, so that her roof and the top lane show.</summary>
    public float cameraHeight = 1.1f;

    public RandomTimer fireSlimeTimerLeft = new(3);
    public RandomTimer fireSlimeTimerRight = new(3);

    public Vector2 slimeDisappearPosition = new(1.8f, 6.35f);

    /// <summary>The heights of the lanes' floors over her feet; the hall sets them, lane 3 the highest.</summary>
    public float lane1stFloorY = 5;
    public float lane2ndFloorY = 2;
    public float lane3rdFloorY;

    public SceneObject[] slimeFirePos = [];
    public SceneObject[] bawlSlimeFirePos = [];

    public AudioClip? invincibleClip;
    public AudioClip? fireSlimeClip;
    public AudioClip? gunClip;
    public AudioClip? missileClip;

    public SlimeMaker_BombSlime? bombSlimePrefab;
    public SlimeMaker_BombSlime_Ice? bombSlimePrefab_ice;
    public SlimeMaker_BawlSlime? bawlSlimePrefab;

    /// <summary>Kept for the hall's own use; none of her patterns throws it.</summary>
    public SlimeMaker_SlowSlime? slowSlimePrefab;
    public Bullet? rocketBulletPrefab;
    public Bullet? invincibleDrillPrefab;
    public SceneObject? slimeDestroyFxPrefab;

    public SlimeMaker_Gun? gun;
    public Animator? spike;
    public SceneObject? invincibleDrillFirePosition;
    public Vector2 rocketPosition;
    public SceneObject? frontWall;

    /// <summary>Everything she has launched; those gone since are skipped.</summary>
    [Transient]
    public List<SceneObject> slimes = [];

    public float bombSlimeDamage = 30;
    public float rifleBulletDamage = 8;
    public float rocketBulletDamage = 15;
    public float bawlSlimeDamage = 20;
    public float invincibleDrillDamage = 10;

    [Transient]
    public bool invincible1;

    [Transient]
    public bool invincible2;

    private float HealthRatio => _creature.status.hp / _creature.status.GetMAXHP();

    protected override void Created()
    {
        base.Created();
        if (gun != null)
            gun.slimeMaker = this;
    }

    // She wakes when summoned: the dog, wherever it was, comes to the hero's side. Only then: her wreck stays in the
    // hall and is enabled again whenever the party comes back in, and a dog set down beside a hero who came in by the
    // way on would stand in its passage and carry them both out again.
    protected override void Enabled()
    {
        base.Enabled();
        if (isEntered)
            return;
        if (Party.Hero.OrNull() is not { _creature.isDie: false } hero)
            return;
        if (Party.Dog.OrNull() is not { _creature.isDie: false } dog)
            return;
        dog.Position = hero.Position + new Vector2(Rng.Range(0f, DogSpread), 0);
        if (GameManager.Exists)
            Scene.Spawn(GameManager.Instance.spawnFxPrefab, dog.Position);
    }

    public override void ReadyForTheBattle()
    {
        base.ReadyForTheBattle();
        if (PlayerTracker.Exists)
            PlayerTracker.Instance.SetTarget(SceneObject, new Vector2(0, cameraHeight));
        isCameraFixed = true;
        spike.OrNull()?.SetTrigger(SpikeTrigger);
        _enviroment = bossEnterTrigger.OrNull()?.parentRoom.SceneObject.Get<SlimeMaker_BeltRoom>();
        if (_enviroment == null)
            Log.Error("The Slime Maker's hall has no belt room on its root: her belts will not answer her.");
        FindPlayer();
    }

    protected override void Tick()
    {
        base.Tick();
        if (!isReadyForBattle || isDie)
            return;
        RunLaunchers();
        SlideCamera();
        WatchHealth();
    }

    private void RunLaunchers()
    {
        var pace = IsHardBoss ? HardLauncherPace : 1;
        if (fireSlimeTimerLeft.Update(pace * Clock.Delta))
            Launch(0);
        if (fireSlimeTimerRight.Update(pace * Clock.Delta))
            Launch(1);
    }

    private void Launch(int launcher)
    {
        FindPlayer();
        // The draw is made on every shot, so that a hard run and a plain one throw alike but for the ice.
        if (Rng.Range(0, IceDraws) == 0 && IsHardBoss)
            FireBombSlime_Ice(launcher);
        else
            FireBombSlime(launcher);
    }

    /// <summary>Maps where the hero stands in the hall onto where the camera stands, when the hall is the wider.</summary>
    private void SlideCamera()
    {
        if (!PlayerTracker.Exists)
            return;
        var tracker = PlayerTracker.Instance;
        tracker.cameraOffset.X = 0;
        var halfView = tracker._camera.Extents.X;
        if ((zoneRightEnd - zoneLeftEnd) / 2 <= halfView || player == null)
            return;
        var across = Maths.Clamp(player.Position.X, cameraLeft, cameraRight);
        var share = Maths.Clamp01((across - cameraLeft) / (cameraRight - cameraLeft));
        var lo = zoneLeftEnd + halfView;
        var hi = zoneRightEnd - halfView;
        tracker.cameraOffset.X = lo + (hi - lo) * share - Position.X;
    }

    private void WatchHealth()
    {
        var ratio = HealthRatio;
        if (ratio <= HalfHealth)
            patternDelayTime = LateDelay;
        if (ratio <= FirstShield && !invincible1)
        {
            invincible1 = true;
            Run(InvinciblePatternCoroutine(1));
        }
        else if (ratio <= SecondShield && !invincible2)
        {
            invincible2 = true;
            Run(InvinciblePatternCoroutine(2));
        }
    }

    protected override void OnBattleEnd()
    {
        base.OnBattleEnd();
        if (!isCameraFixed)
            return;
        if (PlayerTracker.Exists)
            PlayerTracker.Instance.SetTarget(Party.Leader.SceneObject, RestingCameraOffset);
        isCameraFixed = false;
        StageManager.CurrentNode.OrNull()?.RoomObject.SetBoundRight(ClearedBoundRight);
    }

    protected override void OnClear()
    {
        base.OnClear();
        StageManager.CurrentNode.OrNull()?.RoomObject.SetBoundRight(ClearedBoundRight);
        frontWall.OrNull()?.SetActive(false);
    }

    // Unloaded in mid-fight: the camera has its plain offset back. The framework has already taken her off the
    // enemies.
    protected override void OnBossDestroyed()
    {
        if (!isDie && PlayerTracker.Exists)
            PlayerTracker.Instance.cameraOffset.X = 0;
    }
}
