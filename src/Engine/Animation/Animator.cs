namespace Undermaw.Engine;

/// <summary>Plays the clips of a state machine, which the game steers through named parameters.</summary>
public sealed partial class Animator : Component, IAnimationEventSource
{
    /// <summary>The object that shows the frames. By default the first one, from here down, that can.</summary>
    public SceneObject? showOn;

    /// <summary>The object whose components receive the events; by default its own.</summary>
    public SceneObject? eventsTo;

    /// <summary>First values, and names that the game asks for although no state reads them.</summary>
    public Dictionary<string, float>? parameters;

    public float speed = 1;
    public bool unscaledTime;

    /// <summary>Keeps its state and parameters when its object is deactivated.</summary>
    public bool keepState;

    /// <summary>Swapping the controller starts over, with the parameters at their first values.</summary>
    [Data]
    public AnimatorController? States
    {
        get;
        set
        {
            field = value;
            Restart();
        }
    }

    /// <summary>The name of the current state; empty without a controller.</summary>
    public string State => (current ?? States?.Entry)?.Name ?? "";

    /// <summary>How far the current clip, or its current lap, has come, from 0 to 1.</summary>
    public float Progress => current is null ? 0 : Maths.Ratio(time, current.Length);

    IEnumerable<string> IAnimationEventSource.EventMethods =>
        States?.States.SelectMany(state => state.Events).Select(clipEvent => clipEvent.Method) ?? [];

    private AnimatorParameters Values => values ??= FirstValues();

    private SceneObject Receiver => eventsTo != null ? eventsTo : SceneObject;

    public bool HasParameter(string name) =>
        States?.HasParameter(name) == true || parameters?.ContainsKey(name) == true;

    public bool HasClip(string name) => States?.Find(name) is not null;

    /// <summary>Stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string name) => Values.Latch(name);

    public void ResetTrigger(string name) => Values[name] = 0;

    public void SetBool(string name, bool value) => Values[name] = value ? 1 : 0;

    public void SetInt(string name, int value) => Values[name] = value;

    public void SetFloat(string name, float value) => Values[name] = value;

    /// <summary>
    /// A handle to a named parameter of this animator, for one that is set at every step: setting it through the handle
    /// spares the search by name. It holds for as long as the animator does.
    /// </summary>
    public int HandleOf(string name) => Values.SlotOf(name);

    public void SetBool(int handle, bool value) => Values[handle] = value ? 1 : 0;

    public void SetFloat(int handle, float value) => Values[handle] = value;

    public bool GetBool(string name) => Values[name] != 0;

    public int GetInt(string name) => (int)Values[name];

    public float GetFloat(string name) => Values[name];

    /// <summary>Cuts to a state and shows it at once. Its first events fire when the animator next advances.</summary>
    public void Play(string state, float progress = 0)
    {
        if (States?.Find(state) is not { } found)
        {
            Log.Error($"The animator of {SceneObject.Path} has no state \"{state}\".");
            return;
        }
        Enter(found, progress);
        Pose();
    }

    /// <summary>Goes back to the first state and the first values.</summary>
    public void Restart()
    {
        tracks?.RestoreAllBut(null);
        current = null;
        calmState = null;
        values = null;
        cuts++;
    }

    protected override void Enabled()
    {
        // Something spawned late in a frame is drawn before it has advanced.
        if (current is null && States?.Entry is { } entry)
            ShowFrame(entry, 0);
    }

    protected override void Disabled()
    {
        if (!keepState && !SceneObject.IsActive)
            Restart();
    }

    private protected override void AdvanceAnimation() => Advance(unscaledTime ? Clock.UnscaledDelta : Clock.Delta);

    private AnimatorParameters FirstValues()
    {
        var first = spareValues ??= new AnimatorParameters();
        first.Clear();
        for (var i = 0; i < States?.States.Count; i++)
        {
            if (States.States[i].speedParameter is { } name)
                first[name] = 1;
        }
        if (parameters is not null)
        {
            foreach (var (name, value) in parameters)
                first[name] = value;
        }
        return first;
    }
}
