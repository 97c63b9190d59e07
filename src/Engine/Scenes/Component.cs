namespace Undermaw.Engine;

/// <summary>One behaviour of a scene object. Content sets its public fields, and spawning copies them.</summary>
public abstract partial class Component : SceneEntity
{
    public SceneObject SceneObject { get; private set; } = null!;

    /// <summary>The world position of its object.</summary>
    public Vector2 Position
    {
        get => SceneObject.Position;
        set => SceneObject.Position = value;
    }

    /// <summary>Its own switch. Switching it off stops its ticks, but not its sequences or delayed calls.</summary>
    public bool IsEnabled
    {
        get;
        set
        {
            field = value;
            // A field initialiser or constructor may set this before there is an object.
            if (SceneObject is not null)
                CatchUp();
        }
    } = true;

    /// <summary>Whether it is enabled on an active object: true from <see cref="Enabled"/> until <see cref="Disabled"/>.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Changes whenever its sequences are to be dropped.</summary>
    internal int SequenceEpoch { get; private set; }

    /// <inheritdoc cref="SceneObject.Get{T}"/>
    [ReturnsLive]
    public T? Get<T>()
        where T : class => SceneObject.Get<T>();

    /// <inheritdoc cref="SceneObject.Require{T}"/>
    public T Require<T>()
        where T : class => SceneObject.Require<T>();

    /// <inheritdoc cref="SceneObject.GetInChildren{T}"/>
    [ReturnsLive]
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetInChildren<T>(includeInactive);

    /// <inheritdoc cref="SceneObject.GetInParent{T}"/>
    [ReturnsLive]
    public T? GetInParent<T>()
        where T : class => SceneObject.GetInParent<T>();

    /// <summary>Runs a sequence at once up to its first wait. On an inactive object nothing runs.</summary>
    public Sequence Run(IEnumerable<Wait> steps) => Scheduler.Current.Run(this, steps);

    public void StopSequences() => SequenceEpoch++;

    /// <summary>Calls after so many scaled seconds, even if the object has been deactivated by then.</summary>
    public DelayedCall After(float seconds, Action action) => Scheduler.Current.Call(this, action, seconds);

    /// <summary>Calls after <paramref name="firstDelay"/>, and from then on at every interval, at most once a frame.</summary>
    public DelayedCall Every(float firstDelay, float interval, Action action) =>
        Scheduler.Current.Call(this, action, firstDelay, interval);

    /// <summary>Cancels its delayed calls: all of them, or those of one method.</summary>
    public void CancelCalls(Action? method = null)
    {
        foreach (var call in Scheduler.Current.CallsOf(this, method))
            call.Cancel();
    }

    public bool HasPendingCall(Action? method = null) => Scheduler.Current.CallsOf(this, method).Any();

    /// <summary>Destroys this component alone, at the end of the frame.</summary>
    public void DestroyComponent() => World.Current.Doom(this);

    public override string ToString() => $"{SceneObject?.Name} ({GetType().Name})";

    /// <summary>
    /// Runs once, when the object is first active: inside the spawn, with content's values and the parent in place,
    /// but before the caller sets anything.
    /// </summary>
    protected virtual void Created() { }

    protected virtual void Enabled() { }

    /// <summary>Runs once before the first tick, and sees what the creator set.</summary>
    protected virtual void Started() { }

    /// <summary>Runs before each physics step; not at time scale 0.</summary>
    protected virtual void FixedTick() { }

    protected virtual void Tick() { }

    /// <summary>Runs after sequences, tweens and animators.</summary>
    protected virtual void LateTick() { }

    protected virtual void Disabled() { }

    /// <summary>Runs once, after <see cref="Disabled"/>, and only where <see cref="Created"/> ran.</summary>
    protected virtual void Destroyed() { }

    protected virtual void FocusChanged(bool hasFocus) { }

    private protected virtual void AdvanceAnimation() { }
}
