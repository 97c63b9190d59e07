/*
 * Stages the boss's last death and writes what the clear leaves in the save slot. FinalDeath
 * empties the arena, sets isFinalDeath and hands over to the base class's death, whose steps are
 * overridden here: OnDieCoroutine for the show, OnSaveBeforeCoroutine for the record, OnDieClear
 * for the win. PlaysEnding chooses at each step between the long ending with the hero's fall and a
 * shorter run of explosions that neither records nor wins. The coroutines share the tracker's
 * target and the pause lock, so what one step takes away a later one has to give back.
 */
namespace Undermaw;

// His third fall: the arena goes quiet, souls pour out of him, the sword finds the hero, and the run is won with the
// fourth ending. On the way the slot records which costume cleared the game on which difficulty.
public sealed partial class Boss_DemonicBishop
{
    private const string EndingKey = "Ending4";
    private const string DieFlag = "Die";
    private const string NoneTrigger = "Non";
    private const string DummyTargetName = "dummyTarget";
    private const string ExclamationPath = "FX/ExclamationBubble";
    private static readonly Vector2 ExclamationHeight = new(0, 1.1f);
    private static readonly Vector2 SwordAbove = new(-0.6f, 3);
    private const float BurstBob = 0.1f;
    private const float BurstBobPower = 0.1f;
    private const float HeavyBobPower = 0.4f;
    private const float FigureBobPower = 0.2f;
    private const int Bursts = 10;
    private const int BurstSoulsAtLeast = 5;
    /// <summary>
    /// The end of the range is left out, as with the other Below constants: a burst gives 5 to 7
    /// souls at speeds from 10 to 15, and the last one speeds from 10 to 19.
    /// </summary>
    private const int BurstSoulsBelow = 8;
    private const float BurstSpread = 30;
    private const int BurstSpeedAtLeast = 10;
    private const int BurstSpeedBelow = 16;
    private const float BurstGap = 0.3f;
    private const float BurstTurn = 90;
    private const float BurstTurnMost = 180;
    private const int LastSouls = 35;
    private const int LastSpeedBelow = 20;
    private const int Heartbeats = 5;
    private const float HeartbeatGap = 1.5f;
    private const float HeartbeatFade = 0.12f;
    private const float FadeSpeed = 0.4f;
    private const int RushBursts = 40;
    private const int RushBlasts = 5;
    private const float RushBurstGap = 0.1f;
    private const float RushLongBob = 10;
    private const float RushLongBobPower = 0.2f;
    private static readonly Vector2 RushBlastDrop = new(0, -2);
    private const int RushRings = 7;
    private const int RushRingBlasts = 10;
    private const float RushRingTurn = 36;
    private const float RecordPause = 0.1f;
    private const int DietingMost = 5;
    private const int TraineeLevel = 20;
    private const int TraineeAbilities = 2;

    public SoulOfBoss? soulsPrefab;
    public SceneObject? DemonSwordPrefab;
    public SceneObject? ZedoraDownPrefab;
    public SceneObject? HumanDownPrefab;
    public AudioClip? heartBeatClip;
    public AudioClip? zedoraBGM;

    /// <summary>
    /// Tells OnDieClear that FinalDeath has run. Without it, any removal of the boss while
    /// PlaysEnding holds would win the run.
    /// </summary>
    [Transient]
    private bool isFinalDeath;

    /// <summary>The arena is cleared and the framework's death runs; the ending is written once the boss is gone.</summary>
    private IEnumerable<Wait> FinalDeath()
    {
        // An entry may already be gone, hence OrNull. The list is emptied afterwards so that
        // nothing later walks over destroyed tentacles.
        foreach (var tentacle in tentacles)
            tentacle.OrNull()?.Destroy();
        tentacles.Clear();
        // The loop runs over a copy, because a bullet that takes itself out of the shared list
        // while it is destroyed would otherwise break the enumeration.
        foreach (var bullet in Bullet.bullets.ToArray())
            bullet.OrNull()?.SceneObject.Destroy();
        Bullet.bullets.Clear();
        tentacleCoroutine?.Stop();
        Eyes(ReturnTrigger);

        // Has to be set before the base death starts below, since OnDieClear reads it.
        isFinalDeath = true;
        if (PlaysEnding)
        {
            // The lock lasts through the whole ending; OnDieCoroutine_DemonicBishop lifts it as
            // its last step. A new way out of that coroutine must lift it too.
            PartyRun.AllowPause(false);
            Party.Hero.OrNull()?._characterController2D.canFly = false;
        }
        CreateSouls();
        yield return Wait.For(base.OnDieCameraWorking());
    }

    /// <summary>The framework removes the boss here; the run's end comes in the same frame, since nothing of him is left after.</summary>
    protected override void OnDieClear()
    {
        base.OnDieClear();
        if (isFinalDeath && PlaysEnding)
            PartyRun.WinWithEnding(EndingKey, muteFX: true);
    }

    /// <summary>
    /// PlaysEnding is read when the death show starts. Either way CloseEyes runs first and the
    /// tracker loses its target.
    /// </summary>
    protected override IEnumerable<Wait> OnDieCoroutine()
    {
        yield return Wait.For(PlaysEnding ? OnDieCoroutine_DemonicBishop() : OnDieCoroutine_Burst());
    }

    /// <summary>
    /// RecordBoss is handed WriteClearRecord as a callback that fills in the slot. Without the
    /// ending only the short pause remains and nothing is recorded.
    /// </summary>
    protected override IEnumerable<Wait> OnSaveBeforeCoroutine()
    {
        yield return Wait.Seconds(RecordPause);
        if (PlaysEnding)
            run.RecordBoss(this, WriteClearRecord);
    }

    /// <summary>
    /// Runs for about 26 seconds if nothing stops it: 6.2 up to the end of the ten bursts, then the
    /// waits between the figures, four heartbeat gaps of 1.5 and the fade. Missing prefabs drop
    /// their picture but not their wait, so the timing stays the same.
    /// </summary>
    private IEnumerable<Wait> OnDieCoroutine_DemonicBishop()
    {
        CloseEyes();
        // The tracker follows nothing during the bursts; it gets a target again only after the
        // last souls, and only if there is a hero.
        if (PlayerTracker.Exists)
            PlayerTracker.Instance.target = null;
        yield return Wait.Seconds(2);

        var a = Rng.Range(0f, 360f);
        for (var burst = 0; burst < Bursts; burst++)
        {
            GameCamera.Shake(BurstBob, BurstBobPower);
            // The number is drawn once, when the loop starts, and counted down. With no prefab the
            // burst still shakes and waits.
            for (var n = Rng.Range(BurstSoulsAtLeast, BurstSoulsBelow); n > 0 && soulsPrefab != null; n--)
            {
                var direction = Utility2D.GetVectorFromAngle(a + Rng.Range(-BurstSpread, BurstSpread));
                ReleaseSoul(direction, Rng.Range(BurstSpeedAtLeast, BurstSpeedBelow));
            }
            if (burst < Bursts - 1)
            {
                yield return Wait.Seconds(BurstGap);
                // The next burst turns by 90 to 270 degrees, so it lies at least 90 away from the
                // last one on either side. With 30 degrees of spread each way, two bursts in a row
                // keep at least 30 degrees clear between them.
                a += BurstTurn + Rng.Range(0f, BurstTurnMost);
            }
            else
                yield return Wait.Seconds(1.5f);
        }

        GameCamera.Shake(BurstBob, HeavyBobPower);
        // These 35 fly in all directions and not in a cone. The direction is a point within the
        // unit circle and is not normalized, so its length varies as well.
        for (var n = 0; n < LastSouls && soulsPrefab != null; n++)
            ReleaseSoul(Rng.InsideUnitCircle, Rng.Range(BurstSpeedAtLeast, LastSpeedBelow));
        // The body gets this trigger only now, after the last souls; the eyes already got theirs
        // in CloseEyes.
        _animator.OrNull()?.SetTrigger(NoneTrigger);
        var hero = Party.Hero;
        if (hero != null && PlayerTracker.Exists)
        {
            // The tracker is given an empty child at the hero's own position, which moves along
            // with him.
            var dummy = new SceneObject(DummyTargetName);
            dummy.SetParent(hero.SceneObject);
            dummy.LocalPosition = Vector2.Zero;
            PlayerTracker.Instance.target = dummy;
        }
        yield return Wait.Seconds(2.5f);

        // Taken once, before the hero is inactivated, and used for the bubble, both fallen figures
        // and the sword, so that they share one spot. Without a hero the scene plays where the
        // boss stands.
        var at = hero != null ? hero.Position : Position;
        if (Resources.Load<SceneObject>(ExclamationPath).OrNull() is { } bubble)
            Scene.Spawn(bubble, at + ExclamationHeight);
        GameCamera.Shake(BurstBob, FigureBobPower);
        yield return Wait.Seconds(2.5f);

        // The hero is hidden in the same frame in which the fallen figure appears at his place, so
        // there is no gap between the two.
        hero.OrNull()?.Inactivate();
        var fallen = HumanDownPrefab != null ? Scene.Spawn(HumanDownPrefab, at, rotation: 0) : null;
        GameCamera.Shake(BurstBob, FigureBobPower);
        yield return Wait.Seconds(3);

        Feedback.Flash();
        if (DemonSwordPrefab != null)
            Scene.Spawn(DemonSwordPrefab, at + SwordAbove, rotation: 0);
        SoundManager.PlayFX(zedoraBGM);
        yield return Wait.Seconds(2.5f);

        for (var beat = 0; beat < Heartbeats; beat++)
        {
            // Each flash is stronger than the one before: 1 - 0.12 × 4 = 0.52 for the first beat,
            // then 0.64, 0.76, 0.88 and 1.
            Feedback.Flash(1 - HeartbeatFade * (Heartbeats - 1 - beat), Color.Red);
            GameCamera.Shake(BurstBob, HeavyBobPower);
            SoundManager.PlayFX(heartBeatClip);
            // No wait follows the fifth beat, so the figures are exchanged in the same frame as
            // the strongest flash.
            if (beat < Heartbeats - 1)
                yield return Wait.Seconds(HeartbeatGap);
        }
        fallen.OrNull()?.Destroy();
        if (ZedoraDownPrefab != null)
            Scene.Spawn(ZedoraDownPrefab, at, rotation: 0);
        yield return Wait.Seconds(1);

        Feedback.FadeOutForGood(FadeSpeed);
        yield return Wait.Seconds(2.5f);

        // Control is taken from the hero before the pause is allowed again.
        if (hero != null)
            hero.canControl = false;
        PartyRun.AllowPause(true);
    }

    /// <summary>
    /// The death without the ending: about 8.7 seconds, of which the 40 scattered bursts take 4 and
    /// the 7 rings 0.7.
    /// </summary>
    private IEnumerable<Wait> OnDieCoroutine_Burst()
    {
        CloseEyes();
        // Kept so that the tracker can go back to the same target at the end; in this version play
        // goes on without a win.
        var followed = PlayerTracker.Exists ? PlayerTracker.Instance.target : null;
        if (PlayerTracker.Exists)
            PlayerTracker.Instance.target = null;
        yield return Wait.Seconds(1.5f);

        GameCamera.Shake(BurstBob, HeavyBobPower);
        yield return Wait.Seconds(0.5f);

        // Asks for 10, longer than the 6.7 seconds that are left from here (4 + 0.7 + 2), so the
        // shake lasts until StopBob ends it below.
        GameCamera.Shake(RushLongBob, RushLongBobPower);
        var blast = _creature.dieEffectPrefab;
        for (var i = 0; i < RushBursts; i++)
        {
            // Without a death effect the loops still run, with their sounds and waits, and only
            // the blasts are missing.
            for (var n = 0; n < RushBlasts && blast != null; n++)
            {
                var scatter = new Vector2(Rng.Range(-3f, 3f), Rng.Range(-1f, 5f));
                Scene.Spawn(blast, Position + RushBlastDrop + scatter, SceneObject.Rotation);
            }
            // Sounds on every second burst, 20 times for the 40 bursts.
            if (i % 2 == 0)
                SoundManager.PlayFX(explodeSound);
            yield return Wait.Seconds(RushBurstGap);
        }

        // Only the picture goes. The object has to stay, since the rings are still placed around
        // its Position.
        Get<SpriteRenderer>()?.IsEnabled = false;
        for (var ring = 0; ring < RushRings; ring++)
        {
            for (var n = 0; n < RushRingBlasts && blast != null; n++)
            {
                // Ten steps of 36 degrees close the circle. The distance is multiplied by the ring
                // number, so ring 0 puts all ten blasts on his own position, each turned
                // differently, and ring 6 is the widest.
                var turn = n * RushRingTurn;
                Scene.Spawn(blast, Position + Utility2D.GetVectorFromAngle(turn) * ring, turn);
            }
            SoundManager.PlayFX(explodeSound);
            Log.Info($"ring {ring}");
            yield return Wait.Seconds(RushBurstGap);
        }

        yield return Wait.Seconds(2);
        if (PlayerTracker.Exists)
        {
            PlayerTracker.Instance.target = followed;
            GameCamera.Instance.bobber.StopBob();
        }
    }

    /// <summary>
    /// What the clear leaves in the slot. Without a difficulty (a slot that never chose one) the keys that name one are
    /// left out, and the rest is written all the same.
    /// </summary>
    internal void WriteClearRecord(SaveData slot)
    {
        // Code 0 stands for a missing hero as well as for a hero without a costume, so the keys
        // below can be written in both cases.
        var costume = Party.Hero.OrNull()?.equippedCostume?.itemCode ?? 0;
        slot["Costume_IsCleared_" + costume] = true;
        if (GameManager.Exists && GameManager.Instance.ActivateHardMode)
            slot["Costume_IsCleared_Hard_" + costume] = true;

        if (GameManager.Exists && GameManager.Instance.currentHardMode is { } difficulty)
        {
            var id = difficulty.id;
            // The count, the costume's key and the master achievement belong to difficulties with
            // this clear condition; the Zivuza key further down is written for any difficulty.
            if (difficulty.clear == HardModeData.Clear.DefeatRadarive)
            {
                var key = "Difficulty_" + id + "_ClearedCount";
                // A slot without the key counts from 0, so the first clear writes 1 and the next
                // one 2.
                var count = slot.GetValue(key, 0) + 1;
                slot[key] = count;
                Log.Info($"{key} = {count}");
                slot["Difficulty_" + id + "_Costume_" + costume + "_Cleared"] = true;
                if (difficulty.masterAchievement)
                {
                    Log.Info("MASTER_ADVENTURER");
                    Grant("MASTER_ADVENTURER");
                }
            }
            slot["Zivuza_" + id + "_Costume_" + costume + "_Cleared"] = true;
        }

        // The clear keys are already in the slot at this point. A failure among the achievements
        // is logged and goes no further, so it cannot stop whoever called for the record.
        try
        {
            if (AchievementManager.Exists)
                AchievementManager.Instance.Checked_LEAD_ACTOR();
            // Without a hero there are no foods or abilities to read, so both checks below are
            // skipped.
            if (Party.Hero.OrNull() is not { } hero)
                return;
            var eaten = hero.run.ateFoods.Count;
            // Five foods still count, six do not. The slot's flag is set even when no achievement
            // manager exists, because Grant then does nothing.
            if (eaten <= DietingMost)
            {
                slot["Achievement_Dieting"] = true;
                Log.Info($"foods eaten: {eaten}");
                Grant("DIETING");
            }
            var trained = 0;
            foreach (var ability in hero._ability.abilityInstances.Values)
            {
                // Level 20 itself counts and 19 does not; two such abilities are enough.
                if (ability.level < TraineeLevel)
                    continue;
                Log.Info(ability.connected.aName);
                trained++;
            }
            if (trained >= TraineeAbilities)
            {
                slot["Achievement_Trainee"] = true;
                Log.Info("HONOR_TRAINEE");
                Grant("HONOR_TRAINEE");
            }
        }
        catch (Exception fault)
        {
            Log.Error($"The clear's achievements failed: {fault}");
        }
    }

    private static void Grant(string achievement)
    {
        if (AchievementManager.Exists)
            AchievementManager.Instance.SetAchievement(achievement);
    }

    /// <summary>
    /// The caller must have checked soulsPrefab, as both burst loops do in their conditions; here
    /// it is used without a test.
    /// </summary>
    private void ReleaseSoul(Vector2 direction, float speed)
    {
        var soul = Scene.Spawn(soulsPrefab!, Position, rotation: 0);
        soul.moveVelocity = direction;
        soul.speed = speed;
    }

    /// <summary>
    /// Shared by both death shows. Each eye is tested by itself, so a missing one does not keep the
    /// other from closing.
    /// </summary>
    private void CloseEyes()
    {
        _animator.OrNull()?.SetBool(DieFlag, true);
        if (eyeFrontAnimator != null)
        {
            eyeFrontAnimator.SetBool(FrontFlag, false);
            eyeFrontAnimator.SetTrigger(NoneTrigger);
        }
        if (eyeBackAnimator != null)
        {
            eyeBackAnimator.SetBool(BackFlag, false);
            eyeBackAnimator.SetTrigger(NoneTrigger);
        }
    }
}
