using Undermaw.Desktop;

namespace Undermaw.Workbench;

/// <summary>The game that a script is playing. It steps as fast as it can, and fails on any logged error.</summary>
public sealed class Playthrough(string dataFolder, TextWriter output) : IDisposable
{
    public const int DefaultPatience = 30 * Clock.StepsPerSecond;

    /// <summary>One step loads a scene, and the next starts and lays out what is in it.</summary>
    public const int StepsToLoad = 2;

    public static readonly Cell DefaultWindowSize = new(1280, 720);

    private readonly ErrorWatch errors = new();
    private FolderClaim? claim;
    private bool isStarted;

    public TextWriter Output => output;

    public DesktopWindow? Window { get; init; }

    public Cell WindowSize { get; init; } = DefaultWindowSize;

    /// <summary>Puts off failing on logged errors until <see cref="Finish"/>.</summary>
    public bool KeepsGoing { get; set; }

    /// <summary>Whether the window shows the game after every command.</summary>
    public bool IsWatched { get; init; }

    /// <summary>The date on which its games start. It is fixed, since the town's look follows the season.</summary>
    public DateTime Today { get; set; } = new(2026, 6, 1);

    public int Seed { get; private set; } = 1;

    /// <summary>Writes down the sound of every step while it is set.</summary>
    public Listener? Listener { get; set; }

    public void Start(int seed, string scene = GameStart.FirstScene)
    {
        if (isStarted)
            Application.ShutDown();
        Begin(seed, scene);
        Step(StepsToLoad);
    }

    /// <summary>Starts a game without taking a step. An earlier one is dropped as if it had crashed.</summary>
    public void Begin(int seed, string scene)
    {
        Directory.CreateDirectory(dataFolder);
        claim ??=
            FolderClaim.TryTake(dataFolder)
            ?? throw new InvalidOperationException($"Another game is playing on the data folder '{dataFolder}'.");
        (Seed, isStarted) = (seed, true);
        GameStart.Begin(seed, dataFolder, scene);
        Screen.WindowSize = WindowSize;
        Clock.Now = Today;
        Begun?.Invoke();
    }

    /// <summary>Called as each game starts, before its first step, for whatever must be set in every game.</summary>
    public Action? Begun { get; set; }

    public void EnsureStarted()
    {
        if (!isStarted)
            Start(Seed);
    }

    /// <summary>Called after every step, for whatever watches the game as it plays.</summary>
    public Action? Stepped { get; set; }

    public void Step(int steps = 1)
    {
        for (var step = 0; step < steps; step++)
        {
            GameLoop.Step();
            Listener?.Hear();
            FailOnLoggedErrors();
            Stepped?.Invoke();
        }
    }

    /// <param name="explain">Says how things stand, should the patience run out.</param>
    public void StepUntil(Func<bool> isDone, Func<string> explain, int patience = DefaultPatience)
    {
        for (var step = 0; !isDone(); step++)
        {
            if (step >= patience)
                throw new ScriptException($"gave up after {patience} frames: {explain()}");
            Step();
        }
    }

    public void FailOnLoggedErrors()
    {
        if (errors.HasAny && !KeepsGoing)
            throw new ScriptException(
                $"by frame {Clock.Frame} the game logged\n{string.Join('\n', errors.Take().DistinctBy(error => error.Message))}"
            );
    }

    /// <summary>Closes the game as a player would, so that what it saves on the way out is saved.</summary>
    public void Finish()
    {
        Listener?.Stop(output);
        Listener = null;
        Application.ShutDown();
        KeepsGoing = false;
        FailOnLoggedErrors();
    }

    public void Dispose()
    {
        claim?.Dispose();
        errors.Dispose();
    }
}
