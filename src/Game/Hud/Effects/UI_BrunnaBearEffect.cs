namespace Undermaw;

/// <summary>The bear's rage filling up; in a rage, a red frame that blinks as the rage runs low.</summary>
public sealed class UI_BrunnaBearEffect : UI_AdditionalEffectIcon
{
    // Below this much rage the frame blinks its warning.
    private const float LowRage = 18;

    public required Image bar;
    public required Image frame;
    public Sprite? normalFrame;
    public Sprite? rageMode;
    public Timer timer = new(0.3f, resetOnTime: true, activeOnce: false);
    public Player_Accessory_Costume_BrunnaBear? brunnaBear;

    protected override void Tick()
    {
        base.Tick();
        if (brunnaBear == null)
            return;
        if (!brunnaBear.isOnRageMode)
        {
            frame.sprite = normalFrame;
            bar.IsEnabled = frame.IsEnabled = true;
            bar.fillAmount = brunnaBear.rage / brunnaBear.maxRage;
            return;
        }
        frame.sprite = rageMode;
        bar.IsEnabled = false;
        if (brunnaBear.rage <= LowRage && timer.Update(Clock.Delta))
            frame.IsEnabled = !frame.IsEnabled;
    }
}
