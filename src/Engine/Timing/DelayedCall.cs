namespace Undermaw.Engine;

/// <summary>A call that is due later, once or again and again. It fires on a deactivated object, but not on a destroyed one.</summary>
public sealed class DelayedCall
{
    private readonly float? interval;
    private double due;

    internal DelayedCall(SceneEntity host, Action action, float delay, float? interval)
    {
        Host = host;
        Action = action;
        this.interval = interval;
        due = Clock.PreciseTime + delay;
    }

    public bool IsPending
    {
        get => field && !Host.IsDestroyed;
        private set;
    } = true;

    internal SceneEntity Host { get; }
    internal Action Action { get; }

    public void Cancel() => IsPending = false;

    internal void FireIfDue()
    {
        if (!IsPending || !Clock.HasReached(due))
            return;
        if (interval is { } seconds)
            due = Math.Max(due + seconds, Math.BitIncrement(Clock.PreciseTime));
        else
            IsPending = false;
        Log.Guard(Action, Host);
    }
}
