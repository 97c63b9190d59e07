namespace Undermaw;

// Once in a fight, below half his health: out of the hall while his squad fights, healing, and back with a crash.
public sealed partial class Boss_Diduz
{
    private const string HideJumpTrigger = "HideJump";
    private const string HideEndTrigger = "HideEnd";
    private const float FarFromCentre = 4;
    private const float HideJumpSpeed = 5;
    private const float HideJumpBase = 3;
    private const float SquadLookDelay = 1;
    private const float ReturnDelay = 1;
    private const float WarningTime = 0.5f;
    private const float FallWarningHeight = 1.5f;
    private const float FallWarningDepth = 3;
    private const float LeapHeight = 20;

    /// <summary>How far above the middle of the hall he comes back, so that his fall is seen.</summary>
    private const float DropHeight = 9;
    private const float ImpactTime = 0.3f;
    private const float ImpactPower = 0.5f;
    private static readonly float[] LeapTraceHeights = [0.5f, 1.5f, 2.5f, 3.5f, 4.5f];

    [Transient]
    public bool isCanHide = true;

    /// <summary>The hide is pending or under way.</summary>
    [Transient]
    public bool isHidePattern;

    [Transient]
    public bool isHideEnd;

    /// <summary>His squad fights, and he heals.</summary>
    [Transient]
    public bool isSummonTime;

    /// <summary>His defence as he was made, which it returns to.</summary>
    [Transient]
    public float saveDEFValue;

    public float hideReadyDEF = 400;
    public float hideReadyDEFSpeed = 80;
    public Timer healTimer = new(1);

    /// <summary>Percent of his health a heal, and of all heals together; and how much he has had.</summary>
    public float healRatio = 1;
    public float healMaxRatio = 15;

    [Transient]
    public float healStack;

    public void InactivateDiduz()
    {
        _spriteRenderer.OrNull()?.IsEnabled = false;
        _creature.MakeInvincible(true);
        _creature.canBeTarget = false;
        _controller2D.OrNull()?.BeginFlyMode();
        Position += new Vector2(0, LeapHeight);
    }

    public void CreateDiduzHideFx()
    {
        foreach (var height in LeapTraceHeights)
            LeaveAfterImage(climbingMoveFxPrefab, Position + new Vector2(0, height), wearsHisPicture: true);
    }

    public void ActivateDiduz()
    {
        _spriteRenderer.OrNull()?.IsEnabled = true;
        _creature.MakeInvincible(false);
        _creature.canBeTarget = true;
        _controller2D.OrNull()?.EndFlyMode();
    }

    public void HideEndLanding()
    {
        SoundManager.PlayFX(chargeImpactClip);
        GameCamera.Shake(ImpactTime, ImpactPower);
        SendLandingWaves();
        CheckCollision(LandingStrike);
    }

    public void HideEnd() => isHideEnd = true;

    private IEnumerable<Wait> Pattern_HideCoroutine()
    {
        var d = Centre.X - Position.X;
        if (MathF.Abs(d) >= FarFromCentre)
        {
            ChangeDirection(d);
            ApproachJump(JumpSpeed(d, HideJumpSpeed, HideJumpBase), 1);
            yield return Wait.For(WaitForJump());
        }
        yield return Wait.Seconds(AnimationGrace);

        _animator.OrNull()?.SetTrigger(HideJumpTrigger);
        isSummonTime = true;
        var squad = Hall.OrNull() is { summonTimeEnemyzones.Length: > 0 } hall
            ? Dice.Pick(hall.summonTimeEnemyzones)
            : null;
        if (squad != null)
        {
            squad.isOnlySpawnEnemyzone = true;
            squad.SceneObject.SetActive(true);
        }
        yield return Wait.Seconds(SquadLookDelay);
        if (squad != null)
            yield return Wait.Until(squad.IsEndedBattle);
        // A sequence steps before the frame's own step, so the heal that falls due in this frame is let in first.
        yield return Wait.Frame;

        isSummonTime = false;
        yield return Wait.Seconds(ReturnDelay);
        var width = (Hall.OrNull()?.Right ?? Position.X) - (Hall.OrNull()?.Left ?? Position.X);
        CreateWarningUI_Area(Centre + new Vector2(0, FallWarningHeight), new Vector2(width, FallWarningDepth));
        yield return Wait.Seconds(WarningTime);

        Position = Centre + new Vector2(0, DropHeight);
        FacePlayer();
        _animator.OrNull()?.SetTrigger(HideEndTrigger);
        yield return Wait.Until(() => isHideEnd);

        isHidePattern = false;
        isActPattern = false;
        _creature.MakeInvincible(false);
    }

    /// <summary>His defence climbs while he hides and settles back after, never faster than its speed.</summary>
    private void EaseDefense()
    {
        var status = _creature.status;
        var target = isHidePattern ? hideReadyDEF : saveDEFValue;
        status.defense = Maths.MoveTowards(status.defense, target, hideReadyDEFSpeed * Clock.Delta);
    }
}
