/*
 * Moves a component through its life and calls each callback when it falls due. CatchUp compares
 * what should run with IsRunning and closes the gap, so it can be called after any change of
 * state. Ending goes through BeginEnding, FinishEnding and MarkDestroyed in that order, and
 * callbacks go out through Call, except for focus changes.
 */
namespace Undermaw.Engine;

public abstract partial class Component
{
    private Life life;
    private bool started;

    /// <summary>
    /// The order counts: BeginEnding compares with less-than to tell whether ending has begun.
    /// </summary>
    private enum Life
    {
        Dormant,
        BeingCreated,
        Alive,
        Ending,
        Ended,
    }

    internal ComponentType TypeInfo { get; private set; } = null!;

    /// <summary>Its place among the callbacks of a stage: priority first, then creation order.</summary>
    internal long Order { get; private set; }

    /// <summary>The tick lists that it stands in now.</summary>
    internal Callback Listed { get; set; }

    internal void AttachTo(SceneObject sceneObject, ComponentType type)
    {
        // Priority fills the bits above the lowest 40: priority 1 with serial 5 gives 2^40 + 5,
        // after priority 0, and a negative priority sorts before both.
        const int serialBits = 40;
        SceneObject = sceneObject;
        TypeInfo = type;
        Order = ((long)TypeInfo.Priority << serialBits) + World.Current.NextSerial();
    }

    /// <summary>Calls whatever is owed since the object or the switch changed. Callbacks may change them again.</summary>
    internal void CatchUp()
    {
        if (life == Life.Dormant && SceneObject.IsActive)
        {
            // Until Created returns, a nested CatchUp finds life not yet Alive and stops, so
            // Enabled cannot run in the middle of Created.
            life = Life.BeingCreated;
            Call(Callback.Created);
            life = Life.Alive;
        }
        var shouldRun = life == Life.Alive && IsEnabled && SceneObject.IsActive;
        if (shouldRun == IsRunning)
            return;
        // Set before the callback, so that a nested CatchUp compares with the new state and does
        // not repeat the call.
        IsRunning = shouldRun;
        if (shouldRun)
            World.Current.Schedule(this, started);
        Call(shouldRun ? Callback.Enabled : Callback.Disabled);
    }

    internal void StartIfOwed()
    {
        if (started || !IsRunning)
            return;
        // Set before the call, so a Started that throws is not run again. A component switched off
        // before this point still owes it.
        started = true;
        World.Current.Schedule(this, started);
        Call(Callback.Started);
    }

    internal void BeginEnding()
    {
        // A dormant component skips to Ended, so CatchUp does not create it and Destroyed is never
        // called. Otherwise CatchUp now calls Disabled if it was running.
        if (life < Life.Ending)
            life = life == Life.Dormant ? Life.Ended : Life.Ending;
        CatchUp();
    }

    internal void FinishEnding()
    {
        if (life != Life.Ending)
            return;
        life = Life.Ended;
        Call(Callback.Destroyed);
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        StopSequences();
    }

    internal override void DestroyNow()
    {
        // Disabled and Destroyed run before the component is marked destroyed and its object
        // forgets it.
        BeginEnding();
        FinishEnding();
        MarkDestroyed();
        SceneObject.Forget(this);
    }

    internal void TellFocus(bool hasFocus)
    {
        if (life == Life.Alive)
            Log.Guard(() => FocusChanged(hasFocus), this);
    }

    internal void Call(Callback callback)
    {
        // Overriding Tick and LateTick gives 16 + 32 = 48; 48 & 8 is 0, so FixedTick is skipped.
        if ((TypeInfo.Overrides & callback) == 0)
            return;
        try
        {
            Dispatch(callback);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    private void Dispatch(Callback callback)
    {
        switch (callback)
        {
            case Callback.Tick:
                Tick();
                break;
            case Callback.FixedTick:
                FixedTick();
                break;
            case Callback.AdvanceAnimation:
                AdvanceAnimation();
                break;
            case Callback.LateTick:
                LateTick();
                break;
            case Callback.Created:
                Created();
                break;
            case Callback.Enabled:
                Enabled();
                break;
            case Callback.Started:
                Started();
                break;
            case Callback.Disabled:
                Disabled();
                break;
            case Callback.Destroyed:
                Destroyed();
                break;
        }
    }
}
