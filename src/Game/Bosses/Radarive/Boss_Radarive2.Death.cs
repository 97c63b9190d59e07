/*
 * Plays out the end of each of the second form's lives. OnDie clears the fight away: her guard,
 * the animator flags, lasers, shards and the column of light. OnDieCameraWorking asks phases
 * whether this life was the last. If not, ChangeIntoSecondLife swaps her animator states and
 * revives her; if so, the base sequence runs between the two costume steps, and OnDieCoroutine
 * holds the sealing. Both scenes bring her upright to HallCentre and take the camera's target away
 * from PlayerTracker while focusBoss is up.
 */
namespace Undermaw;

// Her second form's two deaths: the change at the first, the sealing at the second.
public sealed partial class Boss_Radarive2
{
    private const string DieTrigger = "Die";
    private const string MovingFlag = "IsMoving";
    private const string ChangeTrigger = "ChangePhase2";
    private const string IdleTrigger = "Idle";
    private const string SealIdleTrigger = "SealIdle";
    private const string SealLightUpTrigger = "SealLightUp";

    private const float ChangeFlashWait = 0.5f;
    private const float ChangeTurn = 1;
    private const float ChangeLook = 1.5f;
    private const float ChangeRise = 2;
    private const float ChangeShake = 0.3f;
    private const float ChangeShakePower = 0.2f;
    private const float AfterSeal = 0.1f;
    private const float SealLook = 1.66f;
    private const float SealSettle = 2;
    private const float LightUp = 4;
    private static readonly Vector2 deathFocus = new(0, 1.5f);

    /// <summary>
    /// A pattern that is cut short does not reach its own reset, so a new animator bool raised by a
    /// pattern belongs in this list as well.
    /// </summary>
    private static readonly string[] flags =
    [
        MovingFlag,
        RotatingFlag,
        KickingFlag,
        ShockwaveFlag,
        FallingFlag,
        ChangingFlag,
    ];

    protected override void OnDie(Creature? hitter, string hitterName)
    {
        base.OnDie(hitter, hitterName);
        // Takes back the invincibility that Pattern_ChangeLaser may still hold, so that it does
        // not carry over into her second life.
        Guard(false);
        focusOffset = deathFocus;
        foreach (var flag in flags)
            _animator.OrNull()?.SetBool(flag, false);
        _animator.OrNull()?.SetTrigger(DieTrigger);
        aniMoveY = 0;
        _characterController2D.OrNull()?.StopDash();
        RadariveForms.DestroyAll(lasers);
        RadariveForms.DestroyAll(wallSmashBullets);
        DestroyChangingLaser();
    }

    protected override IEnumerable<Wait> OnDieCameraWorking()
    {
        // The leader's creature stands in when she has no hero in her sights, so there is someone
        // to protect during the scene.
        var target = player.OrNull() ?? Party.Leader._creature;
        target.MakeInvincible(true);
        // With a life left, the change takes the place of the whole ending: no costume is marked
        // and the base sequence does not run.
        if (!phases!.IsLast)
        {
            yield return Wait.For(ChangeIntoSecondLife(target));
            yield break;
        }

        RadariveClear.MarkCostumeCleared(this, Party.Leader);
        yield return Wait.For(base.OnDieCameraWorking());
        yield return Wait.Seconds(AfterSeal);
        RadariveClear.UnlockCostumePromises(this, Party.Leader);
    }

    /// <summary>The sealing: bound where she changed, the light, and Vivid out of it.</summary>
    protected override IEnumerable<Wait> OnDieCoroutine()
    {
        Party.Leader.canRun = false;
        yield return Wait.For(BlinkTo(HallCentre));
        ChangeDirection(-1);
        SceneObject.Rotation = 0;
        // Remembered before the tracker lets go, because Seal is handed this target at the end.
        var followed = PlayerTracker.Exists ? PlayerTracker.Instance.target : null;
        if (PlayerTracker.Exists)
            PlayerTracker.Instance.target = null;
        focusBoss = true;
        yield return Wait.Seconds(SealLook);

        _animator.OrNull()?.SetTrigger(SealIdleTrigger);
        yield return Wait.Seconds(SealSettle);

        _animator.OrNull()?.SetTrigger(SealLightUpTrigger);
        yield return Wait.For(RadariveForms.LightUpForVivid(earthquakeClip, LightUp, vividObj));

        if (GameCamera.Exists)
            GameCamera.Instance.bobber.StopBob();
        yield return Wait.Seconds(RadariveForms.VividSteps);

        yield return Wait.For(RadariveForms.Seal(_animator, followed, vividObj));
    }

    /// <summary>Where she changes and is sealed: amid her hover points, at the height of the hall's middle.</summary>
    private Vector2 HallCentre => environment != null ? environment.Centre : Position;

    /// <summary>
    /// Lasts 5 seconds beside the blink: 0.5, 1, 1.5 and 2. The hero has no control and takes no
    /// harm until the last of them is over.
    /// </summary>
    private IEnumerable<Wait> ChangeIntoSecondLife(Creature target)
    {
        var hero = Party.Leader;
        Feedback.Flash();
        hero.canControl = false;
        yield return Wait.Seconds(ChangeFlashWait);

        yield return Wait.For(BlinkTo(HallCentre));
        ChangeDirection(-1);
        SceneObject.Rotation = 0;
        yield return Wait.Seconds(ChangeTurn);

        if (PlayerTracker.Exists)
            PlayerTracker.Instance.target = null;
        focusBoss = true;
        _animator.OrNull()?.SetTrigger(ChangeTrigger);
        yield return Wait.Seconds(ChangeLook);

        // The swap sits between the two triggers, so the change plays in the old states and Idle
        // goes to the new ones. Without phase2Animator she keeps the old set.
        if (phase2Animator != null && _animator != null)
            _animator.States = phase2Animator;
        _animator.OrNull()?.SetTrigger(IdleTrigger);
        Feedback.Flash();
        GameCamera.Shake(ChangeShake, ChangeShakePower);
        SoundManager.PlayFX(phase2morphClip);
        ReviveIntoNextPhase(1);
        // The first death marked the hall cleared; her second life is still to be won.
        PartyRun.MarkBossRoom(isCleared: false);
        yield return Wait.Seconds(ChangeRise);

        // Undoes what the scene took: the camera follows the target again, the leader regains
        // control, and the target can be hurt.
        focusBoss = false;
        if (PlayerTracker.Exists)
            PlayerTracker.Instance.target = target.SceneObject;
        hero.canControl = true;
        target.MakeInvincible(false);
    }
}
