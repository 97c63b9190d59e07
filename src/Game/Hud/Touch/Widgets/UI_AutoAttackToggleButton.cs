/*
 * Toggles the hero's auto attack through the touch manager and, while it is on, runs a looped
 * pulse over the image. Each tick moves curAlpha towards the end that dir names, and dir turns
 * round at either end.
 */
namespace Undermaw;

/// <summary>Switches the auto attack, and pulses while it is on.</summary>
public sealed class UI_AutoAttackToggleButton : Component
{
    private const float HoldSeconds = 0.75f;

    public required Image onImage;
    public float speed = 5;
    public float curAlpha;
    public float savedAlpha;
    public bool dir;
    public Timer delayTimer = new(HoldSeconds);

    public void ButtonDown()
    {
        var player = Party.Hero;
        if (!TouchControllerManager.Exists || player == null)
            return;
        TouchControllerManager.Instance.ToggleAutoAttack();
        if (!player.CanAutoAttack)
            return;
        // Only switching on restarts the pulse, from dark and rising.
        dir = false;
        curAlpha = 0;
        delayTimer.SetTimer(0);
    }

    protected override void Created() => savedAlpha = onImage.color.A;

    protected override void Tick()
    {
        var player = Party.Hero;
        if (!TouchControllerManager.Exists || player == null)
            return;
        onImage.SetShown(player.CanAutoAttack);
        if (!player.CanAutoAttack)
            return;
        // At speed 5 a rise or a fall takes 0.2 seconds; full glow also waits for the 0.75-second
        // timer.
        curAlpha = Maths.MoveTowards(curAlpha, dir ? 0 : 1, speed * Clock.Delta);
        if (curAlpha >= 1 && delayTimer.Update(Clock.Delta))
            dir = !dir;
        if (curAlpha <= float.Epsilon)
            dir = !dir;
        onImage.Alpha = savedAlpha * curAlpha;
    }
}
