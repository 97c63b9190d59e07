/*
 * Turns her first two deaths into rises and plays out the last one. OnDieCameraWorking stops her
 * attacks and picks by CurrentPhase: the first two phases run a show inside RiseAgain, and the
 * last ends the stage and runs the base sequence. A show holds the party, blinks her to the
 * crystal and calls WhiteOut, whose callback swaps her body and advances the phase; RiseAgain then
 * gives control back. OnDieCoroutine plays the sealing or the burst, depending on PlaysEnding, and
 * OnClear and ForceClear set up the arena left behind.
 */
namespace Undermaw;

// Her entrance's numbers, her two rises, her sealing and the cleared arena.
public sealed partial class Boss_Zevoze
{
    private const string EntryAttackTrigger = "Enter_Attack";
    private const string EntryEndTrigger = "Enter_End";
    private const string SecondRiseTrigger = "ChangePhase2";
    private const string ThirdRiseTrigger = "ChangePhase3";
    private const string LastShoutTrigger = "LastShout";
    private const string SealTrigger = "Seal";
    private const string IdleTrigger = "GoToIdle";

    private const float EntryPause = 2;
    private const float EntryGravity = 1.4f;
    private const float EntryBlinkGap = 0.4f;
    private const float EntryLastGap = 0.2f;

    private const float MonsterKill = 2000;
    private const float FirstHold = 0.7f;
    private const float Gathering = 2.3f;
    private const float SecondRiseShow = 3.5f;
    private const float ThirdRiseShow = 4;
    private const float RiseBobTime = 3;
    private const float RiseBobPower = 0.3f;
    private const float BeforeFade = 0.5f;
    private const float FadeSpeed = 0.5f;
    private const float FadeHold = 1;
    /// <summary>
    /// Waited after WhiteOut is started. RiseAgain hands the fight back once it is over, so it must
    /// outlast the fade, or the hero could move before her new body is in place.
    /// </summary>
    private const float FadeLength = 5.5f;
    private const float StunnedScale = 0.2f;
    private const float StunnedTime = 0.5f;
    private const float ThirdSpikeGap = 0.03f;
    /// <summary>
    /// A factor on her current maximum, not an amount: 1000 becomes 1500.
    /// </summary>
    private const float ThirdMaxHealth = 1.5f;
    private static readonly Vector2 SecondCentre = new(0, 1.25f);
    private static readonly Vector2 ThirdCentre = new(0, 1);
    private static readonly Vector2 ThirdRise = new(0, 2);

    private const float SealBlinkRest = 3;
    private const float ShoutTime = 4;
    private const float CrystalWaking = 2;
    private const float SealTime = 4;
    private const float BurstBlinkRest = 1;
    private const float BurstBobTime = 10;
    private const float BurstBobPower = 0.2f;
    private const int Bursts = 40;
    private const int BurstPieces = 5;
    private const float BurstGap = 0.1f;
    private const float BurstWidth = 3;
    private const float BurstLow = -1;
    private const float BurstHigh = 5;
    private const int Rings = 7;
    private const int RingPieces = 10;
    /// <summary>
    /// Ten pieces at 36 degrees apart make one full ring, so this goes with RingPieces.
    /// </summary>
    private const float RingStep = 36;
    private const float BurstEnd = 2;
    private static readonly Vector2 RingCentre = new(0, 1.5f);

    public AnimatorController? phase2Animator;
    public AnimatorController? phase3Animator;

    protected override IEnumerable<Wait> OnDieCameraWorking()
    {
        StopSpinSound();
        if (_characterController2D != null)
            _characterController2D.inputVelocity = Vector2.Zero;
        // Her monsters and patterns are ended before the switch, so none of them runs on into a
        // rise or the ending.
        KillSpikeMonsters();
        StopAllPattern();
        switch (CurrentPhase)
        {
            case 1:
                yield return Wait.For(RiseAgain(SecondRise()));
                break;
            case 2:
                yield return Wait.For(RiseAgain(ThirdRiseShowSteps()));
                break;
            case Phases:
                _enviroment.OrNull()?.StageEnd();
                if (_enviroment.OrNull()?.tapeGenerator.OrNull() is { } tapes)
                    tapes.stop = true;
                // The base sequence runs in this case alone; the two earlier deaths replace it
                // with a rise.
                yield return Wait.For(base.OnDieCameraWorking());
                break;
        }
    }

    protected override IEnumerable<Wait> OnDieCoroutine()
    {
        yield return Wait.For(PlaysEnding ? Sealing() : Burst());
    }

    protected override void OnClear()
    {
        base.OnClear();
        if (PlaysEnding)
        {
            // The arena may not be set yet when the room is cleared, so it is looked up through
            // the entrance trigger.
            if (_enviroment == null)
                _enviroment = bossEnterTrigger.OrNull()?.Get<Zevoze_Enviroment>();
            _enviroment.OrNull()?.dungeonManagerObj.OrNull()?.SceneObject.SetActive(true);
            // She goes with her death; what the crystal holds from then on is her sealed shape.
            _enviroment.OrNull()?.sealedZevozeObject.OrNull()?.SetActive(true);
        }
        // This runs with or without the ending, and is the counterpart of the uncleared mark that
        // RiseAgain sets.
        PartyRun.MarkBossRoom(isCleared: true);
    }

    public override void ForceClear()
    {
        base.ForceClear();
        if (!PlaysEnding)
            return;
        // No Sealing has played on this path, so the crystal has to be woken here as well as the
        // sealed shape shown.
        _enviroment.OrNull()?.sealedZevozeObject.OrNull()?.SetActive(true);
        _enviroment.OrNull()?.crystal.OrNull()?.WakeUp();
    }

    /// <summary>The party is held, she gathers herself at the crystal, and the screen whitens over her rise.</summary>
    private IEnumerable<Wait> RiseAgain(IEnumerable<Wait> show)
    {
        // The show includes the white-out and its wait, so everything below happens after her body
        // has changed.
        yield return Wait.For(show);
        // Undoes LetTheCameraGo, which both shows call: the flag is dropped and the tracker is
        // pointed at the hero again.
        focusBoss = false;
        if (PlayerTracker.Exists && Party.Hero.OrNull() is { } hero)
            PlayerTracker.Instance.target = hero.SceneObject;
        // Both shows lower this flag and hold the party. They are undone together here, so a new
        // show has to leave that to this method.
        isReadyForBattle = true;
        HoldTheParty(false);
        PartyRun.MarkBossRoom(isCleared: false);
    }

    private IEnumerable<Wait> SecondRise()
    {
        Land();
        isReadyForBattle = false;
        // The hold comes before the first wait, so the hero can neither act nor be hurt while she
        // rises.
        HoldTheParty(true);
        yield return Wait.Seconds(FirstHold);
        yield return Wait.Seconds(Gathering);
        GatherAtTheCrystal(SecondRiseTrigger);
        yield return Wait.Seconds(SecondRiseShow);
        // The spikes run only for the show; Rise switches them off at full white.
        fireFXSpikes = true;
        GameCamera.Shake(RiseBobTime, RiseBobPower);
        LetTheCameraGo();
        yield return Wait.Seconds(BeforeFade);
        WhiteOut(RiseIntoSecondPhase);
        // WhiteOut returns at once, so the fade's length has to be waited out here.
        yield return Wait.Seconds(FadeLength);
    }

    private IEnumerable<Wait> ThirdRiseShowSteps()
    {
        SoundManager.StopBGM();
        GameManager.Instance.SetGameTimeScale(StunnedScale);
        Feedback.Flash();
        Land();
        isReadyForBattle = false;
        HoldTheParty(true);
        yield return Wait.Seconds(StunnedTime);
        // Puts back the speed slowed above; without this step the whole game would stay at a fifth
        // of its pace.
        GameManager.Instance.SetGameTimeScale(1);
        yield return Wait.Seconds(Gathering);
        GatherAtTheCrystal(ThirdRiseTrigger);
        LetTheCameraGo();
        yield return Wait.Seconds(ThirdRiseShow);
        fireFXSpikes = true;
        // Shortens the gap between the show's spikes, so they come thicker than the timer's
        // earlier setting may allow.
        fireSpikeTimer.time = ThirdSpikeGap;
        GameCamera.Shake(RiseBobTime, RiseBobPower);
        WhiteOut(RiseIntoThirdPhase);
        yield return Wait.Seconds(FadeLength);
        // The old music stopped when she fell, and the new track waits until the fade is over and
        // the fight is about to resume.
        SoundManager.PlayBGM(phase3BGM, playContinue: false);
    }

    private void GatherAtTheCrystal(string trigger)
    {
        // The blink comes before the turn, because the hero's side is measured from her new place.
        // Without a marker she stays where she is.
        ImmediateBlink(_enviroment.OrNull()?.changePhasePosition.OrNull()?.Position ?? Position);
        if (Party.Hero.OrNull() is { } hero)
            ChangeDirection(hero.Position.X - Position.X);
        // RiseIntoSecondPhase lands her again, while RiseIntoThirdPhase does not, which leaves her
        // hovering for the last phase.
        Fly();
        _animator.OrNull()?.SetTrigger(trigger);
    }

    private void RiseIntoSecondPhase()
    {
        Rise(SecondCentre, phase2Animator);
        Land();
        // The phase moves on last, once her body, health and flags are ready for it.
        phases?.Advance();
    }

    private void RiseIntoThirdPhase()
    {
        Rise(ThirdCentre, phase3Animator);
        Position = (_enviroment.OrNull()?.changePhasePosition.OrNull()?.Position ?? Position) + ThirdRise;
        // This multiplies the value in place, so it must run once per fight; twice would give 2.25
        // times the health.
        _creature.status.maxHP *= ThirdMaxHealth;
        // Rise has already filled her to the old maximum. Without a second refill she would start
        // at 1000 of 1500, for example.
        _creature.Revive(1);
        _enviroment.OrNull()?.ChangePhase3();
        if (Party.Hero.OrNull() is { } hero && _enviroment.OrNull()?.phase3FirstPosition.OrNull() is { } start)
            hero.SetRoomPosition(start.Position);
        phases?.Advance();
    }

    /// <summary>What both rises share: the new body, full health, and a fight that starts over from its pause.</summary>
    private void Rise(Vector2 centre, AnimatorController? body)
    {
        _creature.CenterPosition = centre;
        StopSpinSound();
        // Lists her among the enemies again if her death took her off, and the check prevents a
        // second entry.
        if (GameManager.Exists && !GameManager.Instance.enemies.Contains(_creature))
            GameManager.Instance.enemies.Add(_creature);
        dustFX.OrNull()?.SetActive(false);
        // With no controller assigned she keeps her present body, and the rest of the rise goes
        // on.
        if (_animator != null && body != null)
            _animator.States = body;
        _creature.Revive(1);
        patternTimer = 0;
        // A pattern cut off by her death never reaches the step that clears these flags, so they
        // are cleared here or she would count as still busy or dead.
        isActPattern = pattern1Moving = isRushing = isDie = false;
        fireFXSpikes = false;
        GameCamera.Instance.OrNull()?.bobber.StopBob();
    }

    private IEnumerable<Wait> Sealing()
    {
        yield return Wait.For(StepToTheEnd(SealBlinkRest));
        _animator.OrNull()?.SetTrigger(LastShoutTrigger);
        yield return Wait.Seconds(ShoutTime);
        // The crystal wakes between the shout and the seal, so it has its two seconds before the
        // seal's animation starts.
        _enviroment.OrNull()?.crystal.OrNull()?.WakeUp();
        yield return Wait.Seconds(CrystalWaking);
        _animator.OrNull()?.SetTrigger(SealTrigger);
        yield return Wait.Seconds(SealTime);
        FollowTheHero();
        CreateSouls();
    }

    private IEnumerable<Wait> Burst()
    {
        yield return Wait.For(StepToTheEnd(BurstBlinkRest));
        _animator.OrNull()?.SetTrigger(LastShoutTrigger);
        GameCamera.Shake(BurstBobTime, BurstBobPower);
        // With no prefab the loops spawn nothing, but their sounds and waits still run, so the
        // ending keeps its length.
        var pieces = _creature.dieEffectPrefab;
        for (var burst = 0; burst < Bursts; burst++)
        {
            for (var i = 0; i < BurstPieces && pieces != null; i++)
            {
                var offset = new Vector2(Rng.Range(-BurstWidth, BurstWidth), Rng.Range(BurstLow, BurstHigh));
                Scene.Spawn(pieces, Position + offset, SceneObject.Rotation);
            }
            // Every other burst sounds, which makes 20 sounds over about 4 seconds.
            if (burst % 2 == 0)
                SoundManager.PlayFX(explodeSound);
            yield return Wait.Seconds(BurstGap);
        }
        // She is hidden before the rings, which then spread from an empty spot.
        Get<SpriteRenderer>().OrNull()?.IsEnabled = false;
        for (var ring = 0; ring < Rings; ring++)
        {
            for (var i = 0; i < RingPieces && pieces != null; i++)
            {
                var angle = i * RingStep;
                var piece = Scene.Spawn(pieces, Position + RingCentre, angle);
                // The ring's number scales the distance: ring 0 leaves all ten pieces at the
                // centre, and ring 6 sets them furthest out.
                piece.Position += Utility2D.GetVectorFromAngle(angle) * ring;
            }
            SoundManager.PlayFX(explodeSound);
            yield return Wait.Seconds(BurstGap);
        }
        yield return Wait.Seconds(BurstEnd);
        // The shake was asked for 10 seconds, but about 6.7 have passed by now, so it is stopped
        // by hand.
        GameCamera.Instance.OrNull()?.bobber.StopBob();
        FollowTheHero();
    }

    private IEnumerable<Wait> StepToTheEnd(float rest)
    {
        if (Party.Hero.OrNull() is { } hero)
            hero.canRun = false;
        // The tracker lets go of the hero before she blinks to the closing spot.
        LetTheCameraGo();
        ImmediateBlink(_enviroment.OrNull()?.lastPosition.OrNull()?.Position ?? Position);
        ChangeDirection(-1);
        yield return Wait.Seconds(rest);
    }

    /// <summary>Whitens the screen; her rise happens unseen, at full white.</summary>
    private static void WhiteOut(Action rise)
    {
        // With no fader the rise must still happen, or she would come back with neither her new
        // body nor her next phase.
        if (!ScreenFader.Exists)
        {
            rise();
            return;
        }
        ScreenFader.Instance.SetFadeColor(Color.White);
        ScreenFader.Instance.FadeOut(rise, FadeSpeed, FadeHold);
    }

    private void KillSpikeMonsters()
    {
        // Monsters that are already gone are skipped, and the list is emptied only after the walk,
        // as changing it during the loop would break the loop.
        foreach (var monster in monsterList)
            monster.OrNull()?.ApplyDamage(null, MonsterKill, default, "", playHitClip: false);
        monsterList.Clear();
    }

    private static void HoldTheParty(bool isHeld)
    {
        // With no hero nothing changes, the party's invincibility included.
        if (Party.Hero.OrNull() is not { } hero)
            return;
        hero.canControl = !isHeld;
        Party.MakeInvincible(isHeld);
    }

    private void LetTheCameraGo()
    {
        // FollowTheHero points the tracker back at the hero after an ending, and RiseAgain does so
        // after a rise.
        if (PlayerTracker.Exists)
            PlayerTracker.Instance.target = null;
        focusBoss = true;
    }

    private static void FollowTheHero()
    {
        if (PlayerTracker.Exists && Party.Hero.OrNull() is { } hero)
            PlayerTracker.Instance.target = hero.SceneObject;
    }
}
