namespace Undermaw;

public sealed partial class Player
{
    private const float DashTilt = 0.4f;
    private const float DashFallbackTilt = 0.5f;
    private const float DoubleTapTime = 0.2f;

    private const float SlowTimeScale = 0.03f;
    private const float SlowMusicPitch = 0.5f;
    private const float SlowMusicCutoff = 1000;
    private const float OpenMusicCutoff = 22000;

    public required AudioClip mouseUpDashStartClip;

    /// <summary>Set by an accessory: the dash button slows time while it is held, and dashes when it is let go.</summary>
    public bool mouseUpDash;

    // Game time, so over three seconds by the clock on the wall.
    /// <summary>How long a dash by the pointer has been held back; its gauge is shown by the slow dash.</summary>
    public Timer mouseDashSlowTimer { get; } = new(0.1f);

    /// <summary>Whether a dash is being aimed in slow motion.</summary>
    public bool mouseUpDash_Start { get; private set; }

    public static void MouseUpDash_Slow(bool slow)
    {
        Game.SetGameTimeScale(slow ? SlowTimeScale : 1);
        var music = SoundManager.Instance.CurrentBGM;
        if (music == null)
            return;
        music.Pitch = slow ? SlowMusicPitch : 1;
        music.LowPassCutOff = slow ? SlowMusicCutoff : OpenMusicCutoff;
    }

    public void StartMouseUpDash()
    {
        SoundManager.PlayFX(mouseUpDashStartClip);
        mouseUpDash_Start = true;
        MouseUpDash_Slow(true);
    }

    /// <returns>Whether the slow motion has run out.</returns>
    public bool UpdateMouseUpDash() => mouseUpDash_Start && mouseDashSlowTimer.Update(Clock.Delta);

    public void EndMouseUpDash()
    {
        if (!mouseUpDash_Start)
            return;
        mouseUpDash_Start = false;
        mouseDashSlowTimer.SetTimer(0);
        MouseUpDash_Slow(false);
    }

    private void ReadDash(Vector2 aim, Vector2 aimPoint)
    {
        var isSlowDash = mouseUpDash_Start || (mouseUpDash && Motor.ramainingDashCount > 0);
        if ((isSlowDash ? ReadSlowDash() : Controls.Pressed("Dash")) && DashDirection(aim, aimPoint) is { } direction)
            Motor.Dash(direction.Normalized());
    }

    private bool ReadSlowDash()
    {
        if (Controls.Pressed("Dash"))
            StartMouseUpDash();
        if (!UpdateMouseUpDash() && !(mouseUpDash_Start && Controls.Released("Dash")))
            return false;
        EndMouseUpDash();
        return true;
    }

    private Vector2? DashDirection(Vector2 aim, Vector2 aimPoint)
    {
        if (Game.dash_MoveDir && lastInput.Length() > DashTilt)
            return lastInput;
        // With no key held the pointer decides, whatever the setting: the button must never feel dead.
        if (!UsesStick)
            return aimPoint - AimOrigin;
        if (!Game.dash_MoveDir && aim.Length() > DashTilt)
            return aim;
        if (lastInput.Length() > DashFallbackTilt)
            return lastInput;
        return CurrentMainHand != null ? Utility2D.GetVectorFromAngle(CurrentMainHand.angle) : null;
    }

    private void ReadDoubleTapDash()
    {
        if (Game.doubleTapDash && (WasDoubleTapped("Horizontal") || WasDoubleTapped("Vertical")))
            Motor.Dash(lastInput.Normalized());
    }

    private bool WasDoubleTapped(string axis) => Controls.DoublePressed(axis, DoubleTapTime);

    private void StopDashing()
    {
        if (Motor.isDashing)
            Motor.StopDash();
    }
}
