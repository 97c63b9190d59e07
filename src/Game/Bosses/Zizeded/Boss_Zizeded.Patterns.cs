/*
 * Runs the boss's five attacks as a mix of timed sequences and animation-event handlers.
 * OnPatternStart runs a sequence or, for the imps, only sets an animator trigger; events in the
 * clips then call back to summon, leap, hide or finish. A pattern is over once isActPattern is
 * false: the spike, trap and stinger sequences clear it themselves, while the snakes and imps
 * normally leave that to an animation event. Spike rings, trap waves and the imps' countdown run
 * as sequences of their own beside the pattern, so what they leave behind is tracked in lists and
 * flags for the clean-up methods.
 */
namespace Undermaw;

// His five patterns and what they leave behind: snakes, rings of spikes, chained imps, wall traps and stingers.
// Angles are counter-clockwise from up.
public sealed partial class Boss_Zizeded
{
    private const int SnakePattern = 0;
    private const int SpikePattern = 1;
    private const int DevilPattern = 2;
    private const int TrapPattern = 3;
    private const int StingerPattern = 4;

    private const string SnakeTrigger = "SummonSnake";
    private const string SpikeTrigger = "AirSpike";
    private const string LandTrigger = "AirSpikeEnd";
    private const string DevilTrigger = "SummonDevil";
    private const string TrapTrigger = "Trap";
    private const string TrapEndTrigger = "TrapEnd";
    private const string StingerFlag = "Stinger";
    private const string DieTrigger = "Die";

    private const float SnakeShake = 0.3f;
    private const float SnakeShakePower = 0.3f;
    private const float LongestTakeOff = 2;
    private const float AirborneHold = 1.1f;
    private const float LandingRest = 1;
    private const float SpikeRing = 360;
    private const float SpikeGap = 72;
    /// <summary>
    /// Rings leave at 0.3, 0.5, 0.7 and 0.9 s after the jump event, or on hard at 0.22, 0.40, 0.58,
    /// 0.76 and 0.94 s. Both finish within AirborneHold, so a longer series needs that checked too.
    /// </summary>
    private const float FirstRing = 0.3f;
    private const float RingGap = 0.2f;
    private const int Rings = 4;
    private const float HardFirstRing = 0.22f;
    private const float HardRingGap = 0.18f;
    private const int HardRings = 5;
    private const int Demons = 6;
    private const int DemonMargin = 6;
    private const float DemonLowest = 8;
    private const float DemonRoof = 4.5f;
    private static readonly Vector2 DemonFallback = new(16, 15);
    private const float SummonShake = 0.2f;
    private const float SummonShakePower = 0.3f;
    private const float BurnDamage = 5;
    private const float BurnExtraSeconds = 2;
    private const float Annihilation = 99_999;
    private const float HideTime = 1;
    private const float WaveGap = 3;
    private const float HardWaveGap = 2.66f;
    private const int Waves = 3;
    private const int HardWaves = 4;
    /// <summary>
    /// Together with the last wave's gap this must outlast TrapWarning + TrapStrike (4.22 s), or he
    /// returns while a wave still stands: 3 + 2 = 5 s normally, 2.66 + 2 = 4.66 s on hard.
    /// </summary>
    private const float AfterWaves = 2;
    private const float TrapWarning = 2;
    private const float TrapStrike = 2.22f;
    private const float TrapShake = 0.4f;
    private const float TrapShakePower = 0.33f;
    private const float StingerWindup = 0.5f;
    private const float StingerAim = 1;
    private const int Stingers = 2;
    private const float StingerHeight = 0.6f;
    private const float StingerLeft = 90;
    private const float StingerRight = -90;
    private const float StingerShown = 0.5f;
    private const float StingerGap = 0.5f;
    private const float HardStingerGap = 0.3f;

    public AudioClip? snakeClip;
    public required Zizeded_FlameSnake pattern0_FlameSnakePrefab;
    public string snakeSummonPointTag = "SnakeSummonPoint";
    public SceneObject[] snakePoints = [];
    /// <summary>
    /// Slot i holds the last snake set on snakePoints[i], so both arrays must keep the same length;
    /// Started sizes this one from the points.
    /// </summary>
    public Zizeded_FlameSnake?[] snakeObjects = [];
    public int summonSnakePointIndex = -1;

    public AudioClip? airSpikeStartClip;
    public AudioClip? airSpikeBulletClip;
    public required Bullet airSpikePrefab;
    public float airSpikeSpeed = 12;
    public float airSpikeLeftX = 7;
    public float airSpikeRightX = 25;
    public float airSpikeY = 7;
    public float airSpikeDamage = 14;

    public AudioClip? demonClip;
    public List<Creature> pattern2_summonedDemons = [];
    public required Creature pattern2_DemonPrefab;
    public required DemonChain chainPrefab;
    public List<DemonChain> chains = [];
    public SceneObject? burnSuccessFxPrefab;
    public AudioClip? burnClip;
    public float demonDestroyTime = 5;
    public Sequence? summonDemonCoroutine;

    public AudioClip? hideClip;
    public AudioClip? trapClip;
    public required SceneObject leftTrapPrefab;
    public required SceneObject leftSafeZonePrefab;
    public required SceneObject rightTrapPrefab;
    public required SceneObject rightSafeZonePrefab;
    public float trapLeftX = 8;
    public float trapRightX = 31;
    /// <summary>
    /// Rows are placed at every second height from the lowest, here 6, 8, 10 and 12. Keep the
    /// difference between the two bounds odd: with 6 to 12 the safe-row draw would cover only three
    /// of the four rows.
    /// </summary>
    public int trapMinY = 6;
    public int trapMaxY = 13;

    public AudioClip? stingerReadyClip;
    public AudioClip? stingerClip;
    public required Bullet stingerPrefab;
    public float stingerDamage = 16;

    // What a pattern leaves standing, so that a stopped pattern or his death can take it back.
    private readonly List<SceneObject> trapObjects = [];
    /// <summary>
    /// The trap pattern and the hide events each turn invincibility on, so each has its own flag; a
    /// release then acts only if its own side had turned it on.
    /// </summary>
    private bool holdsTrapGuard;
    private bool isHidden;

    /// <summary>
    /// Midway between the trap columns, 19.5 from the room's corner with the default values. He
    /// comes back here after the traps, and the stingers start from here.
    /// </summary>
    private float CentreX => ArenaOrigin.X + (trapLeftX + trapRightX) / 2;

    // Bound to animation events.
    public void Pattern0_SummonSnake()
    {
        SoundManager.PlayFX(snakeClip);
        GameCamera.Shake(SnakeShake, SnakeShakePower);
        // After the second threshold every empty point gets a snake and living ones are left
        // alone; before it, only the point drawn by Pattern0Coroutine does. The range check covers
        // the initial -1, when nothing has been drawn yet.
        if (summonTwoSnake)
        {
            for (var point = 0; point < snakePoints.Length; point++)
                if (snakeObjects[point].OrNull() == null)
                    SummonSnakeAt(point);
        }
        else if (summonSnakePointIndex >= 0 && summonSnakePointIndex < snakePoints.Length)
            SummonSnakeAt(summonSnakePointIndex);
    }

    public void Pattern0_EndPatternAnimation() => isActPattern = false;

    public void Pattern2_EndPatternAnimation() => isActPattern = false;

    /// <summary>
    /// Called by the leap clip, not by Pattern1Coroutine, which only watches for him leaving the
    /// ground. Setting pattern1_IsMoving makes Tick steer him through Drift, the way he faces,
    /// until he passes the far end.
    /// </summary>
    public void Pattern1_BeginJump()
    {
        _controller.OrNull()?.Jump();
        pattern1_IsMoving = true;
        Run(CollisionCoroutine());
    }

    public void Pattern2_SummonDevils()
    {
        SoundManager.PlayFX(demonClip);
        GameCamera.Shake(SummonShake, SummonShakePower);
        // Kept apart from currentPatternCoroutine because the clip's end event can finish the
        // pattern while the imps' countdown is still running; OnDie needs this handle to stop it.
        summonDemonCoroutine = Run(SummonDevilCoroutine());
    }

    public void HideAnimation()
    {
        // A repeated event changes nothing, so hiding and showing stay paired. While hidden he
        // can't be targeted, is invincible and has his collider off.
        if (isHidden)
            return;
        isHidden = true;
        _creature.canBeTarget = false;
        _creature.MakeInvincible(true);
        _boxCollider2D.OrNull()?.IsEnabled = false;
    }

    public void ShowAnimation()
    {
        if (!isHidden)
            return;
        isHidden = false;
        _creature.canBeTarget = true;
        _creature.MakeInvincible(false);
        _boxCollider2D.OrNull()?.IsEnabled = true;
    }

    /// <summary>One ring of five spikes from where he is, turned at random.</summary>
    public void FireAirSpikeBullet()
    {
        SoundManager.PlayFX(airSpikeBulletClip);
        // The start lies within one gap, so the steps of 72 degrees go round once: a start of 50
        // gives 50, 122, 194, 266 and 338.
        for (var angle = Rng.Range(0f, SpikeGap); angle < SpikeRing; angle += SpikeGap)
        {
            var spike = Scene.Spawn(airSpikePrefab, Position, rotation: 0);
            spike.SetAngle(angle);
            spike.TakeSide(_creature, Tags.Player, GameLayers.Player);
            spike.damage = airSpikeDamage;
        }
    }

    protected override void OnPatternStart(int patternNum)
    {
        // Each start counts, whichever pattern it is, and the count stops at zero, the value the
        // pattern table waits for before it offers the imps again.
        if (devil > 0)
            devil--;
        base.OnPatternStart(patternNum);
        IEnumerable<Wait>? steps = patternNum switch
        {
            SnakePattern => Pattern0Coroutine(),
            SpikePattern => Pattern1Coroutine(),
            TrapPattern => Pattern3Coroutine(),
            StingerPattern => Pattern4Coroutine(),
            _ => null,
        };
        if (steps != null)
            currentPatternCoroutine = Run(steps);
        else if (patternNum == DevilPattern)
            _animator.OrNull()?.SetTrigger(DevilTrigger);
    }

    /// <summary>A stopped pattern gives back what it holds: his guard, his hiding, his walk and his leap.</summary>
    public override void StopAllPattern()
    {
        base.StopAllPattern();
        // Both releases do nothing when their flag is down, so this is fine to call during any
        // pattern or between patterns.
        ReleaseTrapGuard();
        ShowAnimation();
        StopWalking();
    }

    protected override void OnDie(Creature? hitter, string hitterName)
    {
        base.OnDie(hitter, hitterName);
        _animator.OrNull()?.SetTrigger(DieTrigger);
        foreach (var snake in snakeObjects)
            snake.OrNull()?.SceneObject.Destroy();
        KillDemons();
        StopWalking();
        // The countdown is separate from his patterns and would otherwise run on after his death.
        summonDemonCoroutine?.Stop();
        summonDemonCoroutine = null;
        // The waves' own sequences stopped with his; what they set on the walls goes with them.
        foreach (var trap in trapObjects)
            trap.OrNull()?.Destroy();
        trapObjects.Clear();
        ReleaseTrapGuard();
    }

    protected override void OnBossDestroyed()
    {
        KillDemons();
        foreach (var trap in trapObjects)
            trap.OrNull()?.Destroy();
    }

    private IEnumerable<Wait> Pattern0Coroutine()
    {
        if (snakePoints.Length == 0)
        {
            Log.Warning("The snakes have no points to come from, so the pattern is skipped");
            isActPattern = false;
            yield break;
        }
        // Drawn before the trigger because the clip's event reads the index later. With
        // summonTwoSnake set no draw is needed, since the event goes through all the points.
        if (!summonTwoSnake)
            summonSnakePointIndex = Rng.Range(0, snakePoints.Length);
        _animator.OrNull()?.SetTrigger(SnakeTrigger);
        summonSnake = false;
        yield return Wait.Frame;
    }

    private IEnumerable<Wait> Pattern1Coroutine()
    {
        var origin = ArenaOrigin.X;
        // He walks to the nearer end and then faces the other, so the leap crosses the hall. With
        // ends at 7 and 25 the divide is 16 from the room's corner, and standing exactly on it
        // counts as left.
        var left = Position.X - origin <= (airSpikeLeftX + airSpikeRightX) / 2;
        Move(new Vector2(origin + (left ? airSpikeLeftX : airSpikeRightX), Position.Y));
        while (isMoving)
            yield return Wait.Frame;

        ChangeDirection(left ? 1 : -1);
        SoundManager.PlayFX(airSpikeStartClip);
        _animator.OrNull()?.SetTrigger(SpikeTrigger);
        // A take-off that never comes (the clip cut short) must not hold the fight for ever.
        for (var waited = 0f; IsGrounded && waited < LongestTakeOff; waited += Clock.Delta)
            yield return Wait.Frame;
        yield return Wait.Seconds(AirborneHold);
        while (!IsGrounded)
            yield return Wait.Frame;

        _animator.OrNull()?.SetTrigger(LandTrigger);
        pattern1_IsMoving = false;
        // Clears the leap's leftover sideways speed, so he doesn't slide during the landing rest.
        _controller.OrNull()?.velocity.X = 0;
        if (player != null)
            ChangeDirection(player.Position.X - Position.X);
        yield return Wait.Seconds(LandingRest);
        isActPattern = false;
    }

    private IEnumerable<Wait> CollisionCoroutine()
    {
        var hard = IsHardBoss;
        yield return Wait.Seconds(hard ? HardFirstRing : FirstRing);
        FireAirSpikeBullet();
        for (var ring = 1; ring < (hard ? HardRings : Rings); ring++)
        {
            yield return Wait.Seconds(hard ? HardRingGap : RingGap);
            FireAirSpikeBullet();
        }
    }

    private IEnumerable<Wait> SummonDevilCoroutine()
    {
        for (var i = 0; i < Demons; i++)
            SummonDemon();
        yield return Wait.Seconds(demonDestroyTime);

        // The burn grows with the imps left: one gives a length of 1 + 2 = 3, all six give 8. With
        // none left, or no hero, there is neither damage nor burn.
        var left = pattern2_summonedDemons.Count(demon => demon != null);
        if (left >= 1 && player.OrNull() is { } target)
        {
            if (burnSuccessFxPrefab != null)
                Scene.Spawn(burnSuccessFxPrefab, target.Position, rotation: 0);
            target.ApplyDamage(_creature, BurnDamage, Color.White, playHitClip: false);
            target.AddCondition<CreatureCondition_Burn>(_creature, left + BurnExtraSeconds);
            SoundManager.PlayFX(burnClip);
        }
        KillDemons();
        summonDemonCoroutine = null;
    }

    private void SummonDemon()
    {
        var demon = Scene.Spawn(pattern2_DemonPrefab, DemonPlace(), rotation: 0);
        pattern2_summonedDemons.Add(demon);
        var chain = Scene.Spawn(chainPrefab, demon.Position, rotation: 0);
        chain.demon = demon;
        chain.target = player;
        // The same value SummonDevilCoroutine waits for, so chain and countdown share one setting;
        // it is assigned before RemoveChain is called.
        chain.removeTime = demonDestroyTime;
        chain.RemoveChain();
        // Each imp's death takes its own chain with it. The handler leaves both lists alone, so
        // KillDemons can kill imps while looping over them.
        demon.dieDelegate += (_, _) => chain.OrNull()?.SceneObject.Destroy();
        chains.Add(chain);
    }

    /// <summary>Anywhere in the upper part of his room, clear of its walls.</summary>
    private Vector2 DemonPlace()
    {
        if (StageManager.CurrentNode.OrNull()?.RoomObject.OrNull() is not { } room)
            return DemonFallback;
        // The inner maximum keeps the bounds in order in a small room: at width 12 the upper bound
        // would be 6, no more than the lower one, so 7 is used.
        var x = Rng.Range(DemonMargin, Math.Max(DemonMargin + 1, room.Width - DemonMargin));
        var y = Rng.Range(DemonLowest, Math.Max(DemonLowest, room.Height - DemonRoof));
        return room.SceneObject.Position + new Vector2(x, y);
    }

    private void KillDemons()
    {
        foreach (var demon in pattern2_summonedDemons)
        {
            if (demon != null && !demon.isDie)
                demon.ApplyDamage(null, Annihilation, Color.White);
        }
        pattern2_summonedDemons.Clear();
        foreach (var chain in chains)
            chain.OrNull()?.RemoveChain();
        chains.Clear();
    }

    private IEnumerable<Wait> Pattern3Coroutine()
    {
        holdsTrapGuard = true;
        _creature.MakeInvincible(true);
        SoundManager.PlayFX(hideClip);
        _animator.OrNull()?.SetTrigger(TrapTrigger);
        yield return Wait.Seconds(HideTime);

        var hard = IsHardBoss;
        for (var wave = 0; wave < (hard ? HardWaves : Waves); wave++)
        {
            // Not waited for, so waves overlap: each stands for about 4.22 s but the next is set
            // after 3 s, or 2.66 s on hard.
            Run(TrapCoroutine(hard));
            yield return Wait.Seconds(hard ? HardWaveGap : WaveGap);
        }
        yield return Wait.Seconds(AfterWaves);

        // Moved before the end trigger, so the clip of his return plays at the centre.
        Position = new Vector2(CentreX, Position.Y);
        _animator.OrNull()?.SetTrigger(TrapEndTrigger);
        SoundManager.PlayFX(hideClip);
        ReleaseTrapGuard();
        isActPattern = false;
    }

    private IEnumerable<Wait> TrapCoroutine(bool hard)
    {
        // With rows from 6 to 13 this is 8 / 2 = 4, so a safe row is 6, 8, 10 or 12. Each side
        // draws its own, and the two may differ. On hard, int.MinValue matches no row, which
        // leaves that side all traps.
        var rows = (trapMaxY - trapMinY + 1) / 2;
        var leftSafe = trapMinY + 2 * Rng.Range(0, rows);
        var rightSafe = trapMinY + 2 * Rng.Range(0, rows);
        if (hard)
        {
            // Only one side keeps a safe row.
            if (Rng.Range(0, 2) == 0)
                leftSafe = int.MinValue;
            else
                rightSafe = int.MinValue;
        }

        var origin = ArenaOrigin;
        // Each wave keeps its own list, so that clearing it doesn't touch the pieces of an
        // overlapping wave in trapObjects.
        var wave = new List<SceneObject>();
        for (var y = trapMinY; y < trapMaxY + 1; y += 2)
        {
            wave.Add(Place(y == leftSafe ? leftSafeZonePrefab : leftTrapPrefab, origin + new Vector2(trapLeftX, y)));
            wave.Add(
                Place(y == rightSafe ? rightSafeZonePrefab : rightTrapPrefab, origin + new Vector2(trapRightX, y))
            );
        }
        yield return Wait.Seconds(TrapWarning);
        SoundManager.PlayFX(trapClip);
        GameCamera.Shake(TrapShake, TrapShakePower);
        yield return Wait.Seconds(TrapStrike);

        foreach (var placed in wave)
        {
            placed.OrNull()?.Destroy();
            trapObjects.Remove(placed);
        }
        yield return Wait.Frame;
    }

    private SceneObject Place(SceneObject template, Vector2 position)
    {
        var placed = Scene.Spawn(template, position, rotation: 0);
        trapObjects.Add(placed);
        return placed;
    }

    private IEnumerable<Wait> Pattern4Coroutine()
    {
        _animator.OrNull()?.SetBool(StingerFlag, true);
        yield return Wait.Seconds(StingerWindup);
        yield return Wait.Seconds(StingerAim);

        var hard = IsHardBoss;
        // Two normally; on hard 2 plus 2 or 3, since the upper bound is exclusive, so four or
        // five.
        var count = hard ? Stingers + Rng.Range(2, 4) : Stingers;
        for (var i = 0; i < count; i++)
        {
            // Read afresh for each stinger, so every shot follows the hero's current height;
            // without a hero his own height serves. Shots alternate sides, the first going left.
            var height = player != null ? player.Position.Y + StingerHeight : Position.Y;
            var stinger = Scene.Spawn(stingerPrefab, new Vector2(CentreX, height), rotation: 0);
            stinger.SetAngle(i % 2 == 0 ? StingerLeft : StingerRight);
            stinger.TakeSide(_creature, Tags.Player, GameLayers.Player);
            stinger.damage = stingerDamage;
            SoundManager.PlayFX(stingerReadyClip);
            yield return Wait.Seconds(StingerShown);
            SoundManager.PlayFX(stingerClip);
            yield return Wait.Seconds(hard ? HardStingerGap : StingerGap);
        }
        _animator.OrNull()?.SetBool(StingerFlag, false);
        isActPattern = false;
    }

    private void SummonSnakeAt(int point)
    {
        var spot = snakePoints[point];
        var snake = Scene.Spawn(pattern0_FlameSnakePrefab, spot.Position, spot.Rotation);
        // The snake takes the point's scale as well as its rotation, so a point mirrored in the
        // scene mirrors its snake.
        snake.SceneObject.LocalScale = spot.LocalScale;
        snakeObjects[point] = snake;
    }

    private void ReleaseTrapGuard()
    {
        if (!holdsTrapGuard)
            return;
        holdsTrapGuard = false;
        _creature.MakeInvincible(false);
    }

    private void StopWalking()
    {
        if (isMoving)
            _animator.OrNull()?.SetBool(MovingFlag, false);
        isMoving = false;
        pattern1_IsMoving = false;
        // Pattern4Coroutine lowers this flag only at its very end, so a pattern stopped midway
        // would leave him in the stinger pose.
        _animator.OrNull()?.SetBool(StingerFlag, false);
    }

    /// <summary>
    /// Without a controller he counts as grounded, so the wait for landing ends at once and the
    /// wait for take-off runs out at its limit.
    /// </summary>
    private bool IsGrounded => _controller.OrNull()?.IsGrounded ?? true;
}
