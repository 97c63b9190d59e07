namespace Undermaw;

/// <summary>A candle of a tribute challenge. It can be told its look at any time, and takes it when next it is shown.</summary>
public sealed class TributeChallengeCandle : Component
{
    public required Animator animator;

    private bool isDisabled;
    private bool isTurnOn;
    private bool isComplete;

    public void Disable() => isDisabled = true;

    public void TurnOn() => isTurnOn = true;

    public void SetComplete() => isComplete = true;

    protected override void Tick()
    {
        animator.SetBool("Disabled", isDisabled);
        animator.SetBool("TurnOn", isTurnOn);
        animator.SetBool("Complete", isComplete);
    }
}
