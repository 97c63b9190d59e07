namespace Undermaw.Engine;

/// <summary>Starts a game and runs its frames. It needs no window: a host or a test calls <see cref="Step"/>.</summary>
public static class GameLoop
{
    /// <summary>The runtime switch that a process running many games at once sets, such as the tests'.</summary>
    public const string SideBySideSwitch = "Undermaw.GamesSideBySide";

    private static readonly PerGame<bool> focusLost = new();
    private static readonly PerGame<Action?> stepEndingHandlers = new();
    private static readonly PerGame<int> loadsLeftUnaged = new();

    /// <summary>
    /// Raised once a step's work is done, before a scene that it asked for replaces this one, and once more as the game
    /// closes, after what it saves on the way out: the moment to send off at once what the step gathered.
    /// </summary>
    public static event Action? StepEnding
    {
        add => stepEndingHandlers.Value += value;
        remove => stepEndingHandlers.Value -= value;
    }

    public static bool HasFocus => !focusLost.Value;

    /// <summary>
    /// Begins an empty game in the current flow of work, which forgets the previous one as if its process had been
    /// killed. Games begun in other flows, such as other tests, go on beside it.
    /// </summary>
    public static void Start(int seed)
    {
        GameInstance.Begin();
        Rng.Seed(seed);
    }

    /// <summary>
    /// Leaves what the next few scene loads make to the collector's own time: for the scenes that come up with the
    /// program, whose first frames the collections would hold up while the start's own objects are still young. The
    /// load after them ages what they all have left.
    /// </summary>
    public static void PutOffAging(int loads) => loadsLeftUnaged.Value = loads;

    public static void Step()
    {
        Clock.Advance();
        ReadInput();
        Simulate();
        Tick();
        RunTimedWork();
        Animate();
        FinishFrame();
        EndStep();
        World.Current.DestroyDoomed();
        LoadScene();
    }

    /// <summary>Tells every active component that the window has gained or lost the focus.</summary>
    public static void SetFocus(bool hasFocus)
    {
        if (hasFocus == HasFocus)
            return;
        focusLost.Value = !hasFocus;
        foreach (var component in Scene.FindAll<Component>())
            component.TellFocus(hasFocus);
    }

    internal static void EndStep()
    {
        foreach (var handler in Delegate.EnumerateInvocationList(stepEndingHandlers.Value))
            Log.Guard(handler, "Ending a step");
    }

    private static void ReadInput()
    {
        Log.Guard(Input.Sample, "Reading the devices");
        OutsideServices.DeliverAnswers();

        // A scene loaded at the end of the last frame must have started before it can be clicked.
        World.Current.StartPending();

        EventSystem.Update();
    }

    private static void Simulate()
    {
        World.Current.StartPending();
        if (Clock.Delta == 0)
            return;
        World.Current.FixedTicks.Run(Physics.Refresher);
        Physics.Step(Clock.Delta);
        Scheduler.Current.Resume(WaitKind.PhysicsStep);
    }

    private static void Tick()
    {
        World.Current.StartPending();
        // A bullet's collider is filed right after its flight, while the object and collider are still in the cache:
        // in a crowd, a pass over all of them afterwards would fetch them from memory again.
        World.Current.Ticks.Run(Physics.Refresher);
    }

    private static void RunTimedWork()
    {
        World.Current.StartPending();
        Scheduler.Current.FireCalls();
        Scheduler.Current.ResumeDue();
        Tween.AdvanceAll();
    }

    private static void Animate()
    {
        World.Current.StartPending();
        World.Current.Animators.Run(Physics.Refresher);
    }

    private static void FinishFrame()
    {
        World.Current.StartPending();
        World.Current.LateTicks.Run(Physics.Refresher);
        Canvas.LayOutAll();
        Scheduler.Current.Resume(WaitKind.EndOfFrame);
    }

    private static void LoadScene()
    {
        if (!Scene.IsLoadPending)
            return;
        Scene.LoadRequested();

        // The new scene is drawn once before its first step.
        Canvas.LayOutAll();
        if (loadsLeftUnaged.Value > 0)
            loadsLeftUnaged.Value--;
        else
            AgeNewObjects();
    }

    /// <summary>
    /// The collector moves every surviving object twice before it counts as old. For a whole scene that takes most of a
    /// frame, which is better spent now, behind the fade, than in the first fight. A process that runs many games side
    /// by side turns this off: each collection would stop all of them, for a hitch that none of them is there to feel.
    /// </summary>
    private static void AgeNewObjects()
    {
        if (AppContext.TryGetSwitch(SideBySideSwitch, out var isSideBySide) && isSideBySide)
            return;
        GC.Collect(generation: 1);
        GC.Collect(generation: 1);
    }
}
