/*
 * Fades a group in and out in a slow pulse while the hero's overeating state equals the one set
 * here. Tick picks a target alpha and moves towards it at a limited speed, so the warning neither
 * appears nor vanishes with a jump.
 */
namespace Undermaw;

/// <summary>Pulses slowly while the hero is overfed to one degree.</summary>
public sealed class UI_OvereatingWarning : Component
{
    private const float FadeSpeed = 1.5f;
    private const float FaintestAlpha = 0.4f;

    public required UiGroup group;
    public int overeatingState = 1;
    public Timer pulseTimer = new(4);

    protected override void Enabled() => pulseTimer.SetTimer(0);

    protected override void Tick()
    {
        var target = 0f;
        if (Party.Hero.OrNull()?.run.OvereatingState == overeatingState)
        {
            pulseTimer.Update(Clock.Delta);
            // The sine is 0 at both ends of the timer's run and 1 in the middle, so the target
            // goes from 0.4 up to 1 and back.
            target = Maths.Lerp(FaintestAlpha, 1, MathF.Sin(pulseTimer.Ratio * MathF.PI));
        }
        else
            pulseTimer.SetTimer(0);
        group.alpha = Maths.MoveTowards(group.alpha, target, FadeSpeed * Clock.Delta);
    }
}
