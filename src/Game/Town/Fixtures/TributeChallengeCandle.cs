namespace Undermaw;

/// <summary>A candle of a tribute challenge. It can be told its look at any time, and takes it as soon as it can show it.</summary>
[Unplaced("nothing lights it, as an altar's challenge shows the flames of its own candles")]
public sealed class TributeChallengeCandle : Component
{
    public required Animator animator;

    private bool isReady;
    private bool isDisabled;
    private bool isTurnOn;
    private bool isComplete;

    public void Disable() => Show("Disabled", ref isDisabled);

    public void TurnOn() => Show("TurnOn", ref isTurnOn);

    public void SetComplete() => Show("Complete", ref isComplete);

    protected override void Created() => isReady = true;

    protected override void Tick()
    {
        if (Take(ref isDisabled))
            Disable();
        if (Take(ref isTurnOn))
            TurnOn();
        if (Take(ref isComplete))
            SetComplete();
    }

    private static bool Take(ref bool pending)
    {
        var wasPending = pending;
        pending = false;
        return wasPending;
    }

    /// <summary>Sets the look, or remembers it for the first frame of a candle that has not yet been shown.</summary>
    private void Show(string look, ref bool pending)
    {
        if (isReady)
            animator.SetBool(look, true);
        else
            pending = true;
    }
}
