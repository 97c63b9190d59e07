/*
 * Keeps nested iterators of waits on a stack and runs the top one until it yields a wait that is
 * not over yet. Scheduler starts a sequence with Resume, then polls it through ResumeIfDue or
 * wakes it by the kind of moment it waits for. A sequence that runs out of steps or throws
 * resumes, in that same call, the parents still waiting for it.
 */
namespace Undermaw.Engine;

/// <summary>A running series of steps with waits between them. It is dropped when its host's object is deactivated.</summary>
public sealed class Sequence
{
    private readonly Component host;
    private readonly int hostEpoch;
    private readonly Stack<IEnumerator<Wait>> stack = new();
    private List<Sequence>? parents;
    private bool ended;
    private Wait wait;
    private int waitFrame;
    private double waitEnd;

    internal Sequence(Component host, IEnumerable<Wait> steps)
    {
        this.host = host;
        hostEpoch = host.SequenceEpoch;
        stack.Push(steps.GetEnumerator());
    }

    public bool IsRunning => !ended && host.SequenceEpoch == hostEpoch;

    internal WaitKind WaitingFor => wait.Kind;

    public void Stop() => ended = true;

    /// <summary>Resumes if the wait is one of those that end with the passing of frames, and it is over.</summary>
    internal void ResumeIfDue()
    {
        // A wait is not polled in the frame it began, so a one-frame wait cannot end at once.
        if (IsRunning && waitFrame != Clock.Frame)
            Advance(onlyIfDue: true);
    }

    /// <summary>Runs up to the next wait.</summary>
    internal void Resume() => Advance(onlyIfDue: false);

    private void Advance(bool onlyIfDue)
    {
        try
        {
            if (onlyIfDue && !IsWaitOver())
                return;
            // Drops the finished wait, so that a child it named no longer matches in
            // ResumeParents.
            wait = Wait.Frame;
            while (IsRunning && !RunOneStep()) { }
        }
        catch (Exception exception)
        {
            ended = true;
            Log.Exception(exception, host);
        }
        if (ended)
            ResumeParents();
    }

    /// <returns>Whether the sequence now has to wait.</returns>
    private bool RunOneStep()
    {
        var steps = stack.Peek();
        if (steps.MoveNext())
            return Begin(steps.Current);
        stack.Pop();
        // The |= keeps a Stop made by the step itself, even when outer iterators remain.
        ended |= stack.Count == 0;
        return false;
    }

    private bool Begin(Wait next)
    {
        if (next.Kind == WaitKind.Steps)
        {
            stack.Push(((IEnumerable<Wait>)next.Subject!).GetEnumerator());
            return false;
        }
        wait = next;
        waitFrame = Clock.Frame;
        // At a Scale of 0.5, one scaled second takes 120 steps and one unscaled second 60.
        waitEnd = next.Length + (next.Kind == WaitKind.Seconds ? Clock.PreciseTime : Clock.PreciseUnscaledTime);
        // A condition already true or a child already ended costs no frame.
        if (next.Kind is WaitKind.Condition or WaitKind.Sequence && IsWaitOver())
            return false;
        if (next.Subject is Sequence child)
            (child.parents ??= []).Add(this);
        return true;
    }

    private bool IsWaitOver() =>
        wait.Kind switch
        {
            WaitKind.Frame => true,
            WaitKind.Seconds => Clock.HasReached(waitEnd),
            WaitKind.UnscaledSeconds => Clock.HasReachedUnscaled(waitEnd),
            WaitKind.Condition => ((Func<bool>)wait.Subject!)(),
            WaitKind.Sequence => !((Sequence)wait.Subject!).IsRunning,
            _ => false,
        };

    private void ResumeParents()
    {
        var waiting = parents;
        parents = null;
        if (waiting is null)
            return;
        foreach (var parent in waiting)
        {
            // A parent that polling has already moved on waits for something else and must not be
            // woken early.
            if (parent.wait.Subject == this)
                parent.Resume();
        }
    }
}
