namespace Undermaw;

// Her first death, which is her change into her second form; her second, which is her sealing; and the run's clear.
public sealed partial class Boss_Radarive
{
    private const string ChangeTrigger = "ChangePhase2";
    private const string SealTeleportTrigger = "SealTeleport";
    private const string SealIdleTrigger = "SealIdle";
    private const string LightTrigger = "Light";

    private const float ChangeHold = 0.5f;
    private const float ChangeTurn = 1.5f;
    private const float ChangeLook = 1.5f;
    private const float ChangeRise = 2;
    private const float ChangeRelease = 1;
    private const float ChangeShake = 0.3f;
    private const float ChangeShakePower = 0.2f;

    private const float FaintHealth = 0.001f;
    private const float SealBlink = 1.6f;
    private const float SealSettle = 0.6f;
    private const float SpeechGap = 0.7f;
    private const float LightUp = 2;
    private const string Surprise = "!!";

    private const float RushBlink = 1;
    private const float RushShake = 10;
    private const float RushShakePower = 0.2f;
    private const int RushBursts = 40;
    private const int BurstEffects = 5;
    private const float BurstGap = 0.1f;
    private const float BurstHalfWidth = 3;
    private const float BurstBelow = -1;
    private const float BurstAbove = 5;
    private const int RushRings = 7;
    private const int RingEffects = 10;
    private const float RingHeight = 1.5f;
    private const float RushEnd = 2;

    /// <summary>
    /// What she made dies with her, in either life: lasers, gates and shards. The crystals already fired fly on.
    /// </summary>
    protected override IEnumerable<Wait> OnDieCameraWorking()
    {
        RadariveForms.DestroyAll(lasers);
        RadariveForms.DestroyAll(hellGateObject);
        RadariveForms.DestroyAll(wallSmashBullets);
        if (!phases!.IsLast)
        {
            yield return Wait.For(ChangeIntoSecondLife());
            yield break;
        }
        if (PlaysEnding)
            KeepThePartyStanding();
        yield return Wait.For(base.OnDieCameraWorking());
        CreateSouls();
    }

    protected override IEnumerable<Wait> OnDieCoroutine() =>
        PlaysEnding ? OnDieCoroutine_Radarive() : OnDieCoroutine_Burst();

    /// <summary>The clear of the run: the costume's, the difficulty's, the achievements, and the costume's promises.</summary>
    protected override IEnumerable<Wait> OnSaveBeforeCoroutine()
    {
        yield return Wait.Seconds(0.1f);
        if (PlaysEnding)
            RadariveClear.RecordRun(this, Party.Leader);
        RadariveClear.UnlockCostumePromises(this, Party.Leader);
    }

    /// <summary>She falls, turns, and rises again at full health in her second form; her crystals come twice as often.</summary>
    private IEnumerable<Wait> ChangeIntoSecondLife()
    {
        var hero = Party.Leader;
        var dog = Party.Dog.OrNull()?._creature;
        hero._creature.MakeInvincible(true);
        dog.OrNull()?.MakeInvincible(true);
        hero.canControl = false;
        yield return Wait.Seconds(ChangeHold);

        _animator.OrNull()?.SetTrigger(ChangeTrigger);
        yield return Wait.Seconds(ChangeTurn);

        if (PlayerTracker.Exists)
            PlayerTracker.Instance.target = null;
        focusBoss = true;
        yield return Wait.Seconds(ChangeLook);

        if (phase2 != null && _animator != null)
            _animator.States = phase2;
        crystalTimer.time = CrystalPeriod / 2;
        crystalTimer.SetTimer(0);
        Feedback.Flash();
        GameCamera.Shake(ChangeShake, ChangeShakePower);
        SoundManager.PlayFX(phase2morphClip);
        ReviveIntoNextPhase(1);
        yield return Wait.Seconds(ChangeRise);

        focusBoss = false;
        if (PlayerTracker.Exists)
            PlayerTracker.Instance.target = hero.SceneObject;
        hero.canControl = true;
        hero._creature.MakeInvincible(false);
        dog.OrNull()?.MakeInvincible(false);
        yield return Wait.Seconds(ChangeRelease);

        // The first death marked the hall cleared; her second life is still to be won.
        PartyRun.MarkBossRoom(isCleared: false);
    }

    /// <summary>
    /// A fight that the dog won over a fallen hero still ends with both standing, and neither can be hurt through the
    /// sealing. A road that goes on below her lets go of them on the heart's first stair (<see cref="DisableInvinciblePlayer"/>).
    /// </summary>
    private static void KeepThePartyStanding()
    {
        var hero = Party.Leader._creature;
        var dog = Party.Dog.OrNull()?._creature;
        if (dog != null)
        {
            if (hero.isDie)
                hero.Revive(FaintHealth);
            if (dog.isDie)
                dog.Revive(FaintHealth);
        }
        hero.MakeInvincible(true);
        dog.OrNull()?.MakeInvincible(true);
    }

    /// <summary>The seal: she is bound in her light, and Vivid steps out of it. The first time in a slot, she speaks.</summary>
    private IEnumerable<Wait> OnDieCoroutine_Radarive()
    {
        Party.Leader.canRun = false;
        var earlierKills = SaveManager.GetCurrent().GetValue(KillCountKey, 0);
        StandStill();
        _animator.OrNull()?.SetTrigger(SealTeleportTrigger);
        yield return Wait.Seconds(SealBlink);

        ChangeDirection(-1);
        (Position, SceneObject.Rotation) = (bloomPos, 0);
        var followed = PlayerTracker.Exists ? PlayerTracker.Instance.target : null;
        if (PlayerTracker.Exists)
            PlayerTracker.Instance.target = null;
        yield return Wait.Seconds(SealSettle);

        _animator.OrNull()?.SetTrigger(SealIdleTrigger);
        yield return Wait.Seconds(SealSettle);

        var talk = UIManager.Exists ? UIManager.Instance.npcDialogue : null;
        if (earlierKills == 0 && talk != null)
        {
            talk.OpenWithLocalization(_creature.aName, sayOnDie);
            yield return Wait.Until(() => !talk.IsOpened());
            yield return Wait.Seconds(SpeechGap);
            talk.OpenWithLocalization(_creature.aName, sayOnDie2);
            yield return Wait.Until(() => !talk.IsOpened());
        }

        _animator.OrNull()?.SetTrigger(LightTrigger);
        yield return Wait.For(RadariveForms.LightUpForVivid(earthquakeClip, LightUp, vividObj));

        if (earlierKills == 0 && talk != null)
        {
            talk.Open(I._(_creature.aName), Surprise);
            yield return Wait.Until(() => !talk.IsOpened());
        }
        yield return Wait.Seconds(RadariveForms.VividSteps);

        StopShaking();
        yield return Wait.For(RadariveForms.Seal(_animator, followed, vividObj));
    }

    /// <summary>Where her fall plays no ending, as in a boss rush, there is nobody to seal her: she bursts, and rings of light go out from where she was.</summary>
    private IEnumerable<Wait> OnDieCoroutine_Burst()
    {
        StandStill();
        _animator.OrNull()?.SetTrigger(SealTeleportTrigger);
        yield return Wait.Seconds(RushBlink);

        var followed = PlayerTracker.Exists ? PlayerTracker.Instance.target : null;
        if (PlayerTracker.Exists)
            PlayerTracker.Instance.target = null;
        ChangeDirection(-1);
        (Position, SceneObject.Rotation) = (bloomPos, 0);
        yield return Wait.Seconds(SealSettle);

        _animator.OrNull()?.SetTrigger(SealIdleTrigger);
        yield return Wait.Seconds(SealSettle);

        _animator.OrNull()?.SetTrigger(LightTrigger);
        GameCamera.Shake(RushShake, RushShakePower);
        var burst = _creature.dieEffectPrefab;
        for (var i = 0; i < RushBursts; i++)
        {
            for (var effect = 0; effect < BurstEffects && burst != null; effect++)
            {
                var offset = new Vector2(Rng.Range(-BurstHalfWidth, BurstHalfWidth), Rng.Range(BurstBelow, BurstAbove));
                Scene.Spawn(burst, Position + offset, SceneObject.Rotation);
            }
            if (i % 2 == 0)
                SoundManager.PlayFX(explodeSound);
            yield return Wait.Seconds(BurstGap);
        }

        _spriteRenderer.OrNull()?.IsEnabled = false;
        var centre = Position + new Vector2(0, RingHeight);
        for (var ring = 0; ring < RushRings; ring++)
        {
            for (var effect = 0; effect < RingEffects && burst != null; effect++)
            {
                var angle = effect * 360f / RingEffects;
                Scene.Spawn(burst, centre + Utility2D.GetVectorFromAngle(angle) * ring, angle);
            }
            SoundManager.PlayFX(explodeSound);
            yield return Wait.Seconds(BurstGap);
        }

        yield return Wait.Seconds(RushEnd);
        if (PlayerTracker.Exists)
            PlayerTracker.Instance.target = followed;
        StopShaking();
    }

    private static void StopShaking()
    {
        if (GameCamera.Exists)
            GameCamera.Instance.bobber.StopBob();
    }

    private void StandStill()
    {
        isMoving = false;
        _characterController2D.OrNull()?.StopDash();
    }
}
