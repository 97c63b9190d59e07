namespace Undermaw.Engine;

public sealed partial class Animator
{
    // Bounds a step through states that lead to each other and take no time.
    private const int MostClipEndsInAStep = 64;

    private AnimatorParameters? values;

    /// <summary>Kept over a restart, so that a pooled effect allocates nothing when it is shown again.</summary>
    private AnimatorParameters? spareValues;
    private AnimatorState? current;
    private TrackSet? tracks;
    private IShowsSprite? display;
    private float time;

    /// <summary>Whether the events at the very point where the clip stands are still to be fired.</summary>
    private bool atFreshStart;

    private bool finished;

    /// <summary>Counts changes of state, so that a clip can tell that one of its own events has cut it.</summary>
    private int cuts;

    // The state and the count of changes to the values when no interruption was due: until either changes, none is.
    private AnimatorState? calmState;
    private int calmAt;

    /// <summary>Takes a due transition and plays on. Zero seconds applies the parameters and shows the result.</summary>
    public void Advance(float seconds)
    {
        if (States?.Entry is not { } entry)
            return;
        if (current is null)
            Enter(entry);
        if (States.CanInterrupt && (current != calmState || Values.Changes != calmAt))
        {
            if (States.Interrupt(current!, Values) is { } next)
                Enter(next);
            else
                (calmState, calmAt) = (current, Values.Changes);
        }

        // A clip spends the step in which it is entered on its first instant.
        var left = atFreshStart ? 0 : seconds * speed;
        for (var ends = 0; ends < MostClipEndsInAStep && PlayOn(ref left); ends++) { }
        Pose();
    }

    private float RateOf(AnimatorState state) => state.speed * (state.speedParameter is { } name ? Values[name] : 1);

    private void Enter(AnimatorState state, float progress = 0)
    {
        tracks?.RestoreAllBut(state);
        if (state.offsetParameter is { } offset)
            progress = Maths.Repeat(progress + Values[offset], 1);
        current = state;
        time = (RateOf(state) < 0 ? 1 - progress : progress) * state.Length;
        (atFreshStart, finished) = (true, false);
        cuts++;
    }

    /// <summary>Plays until the time is used up or the clip ends.</summary>
    /// <returns>Whether a new lap or state has begun, for which <paramref name="left"/> remains.</returns>
    private bool PlayOn(ref float left)
    {
        var state = current!;
        if (state.timeParameter is { } held)
        {
            MoveTo(state, Maths.Clamp01(Values[held]) * state.Length);
            return false;
        }

        var rate = RateOf(state);
        var end = rate < 0 ? 0 : state.Length;
        var toEnd = MathF.Abs(end - time);
        var travel = left * MathF.Abs(rate);
        if (travel < toEnd - AnimationClip.Tolerance)
        {
            finished = false;
            MoveTo(state, time + travel * Maths.Sign(rate));
            return false;
        }
        left = MathF.Max(0, left - Maths.Ratio(toEnd, MathF.Abs(rate)));
        return MoveTo(state, end) && EndClip(state, rate);
    }

    private bool EndClip(AnimatorState state, float rate)
    {
        if (States!.Follow(state, Values) is { } next)
        {
            Enter(next);
            return true;
        }
        if (state.loop)
        {
            (time, atFreshStart) = (rate < 0 ? state.Length : 0, true);
            return true;
        }
        if (finished)
            return false;
        finished = true;
        if (state.destroyAtEnd)
            SceneObject.Destroy();
        if (state.deactivateAtEnd)
            SceneObject.SetActive(false);
        return false;
    }

    /// <summary>Moves within the clip and fires the events on the way, in order.</summary>
    /// <returns>False if one of them cut the clip.</returns>
    private bool MoveTo(AnimatorState state, float to)
    {
        var (from, includeStart, cutsBefore) = (time, atFreshStart, cuts);
        (time, atFreshStart) = (to, false);
        var events = state.Events;
        for (var i = 0; i < events.Length && cuts == cutsBefore; i++)
        {
            var clipEvent = events[to >= from ? i : events.Length - 1 - i];
            if (!clipEvent.LiesBetween(from, to, includeStart))
                continue;
            // The handler may read what the clip keys, such as where the muzzle is.
            PoseAt(state, clipEvent.Time);
            clipEvent.Fire(Receiver);
        }
        return cuts == cutsBefore;
    }

    private void Pose()
    {
        if (current is not null)
            PoseAt(current, time);
    }

    private void PoseAt(AnimatorState state, float at)
    {
        ShowFrame(state, at);
        if (state.Tracks.Length > 0)
            (tracks ??= new TrackSet(SceneObject)).Apply(state, at);
    }

    private void ShowFrame(AnimatorState state, float at)
    {
        if (state.FrameAt(at) is not { } frame)
            return;
        display ??= FindDisplay();
        display?.Show(frame);
    }

    private IShowsSprite? FindDisplay() =>
        (showOn != null ? showOn : SceneObject).GetInChildren<IShowsSprite>(includeInactive: true);
}
