using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Undermaw.Workbench;

namespace Undermaw.Tests;

/// <summary>The real game without a window, on a data folder of its own. A logged error fails the test.</summary>
public sealed class TestGame : IDisposable
{
    private static readonly ConcurrentDictionary<string, int> suitingSeeds = new();

    private readonly TemporaryFolder data = new();

    private TestGame() => Play = new Playthrough(data.Path, TextWriter.Null);

    public Playthrough Play { get; }
    public string DataFolder => data.Path;

    public GameManager Manager => GameManager.Instance;
    public Player Hero => Manager.currentPlayer;
    public UIManager UI => UIManager.Instance;
    public SaveData Slot => SaveManager.GetCurrent();
    public IDungeonManager Floor => StageManager.CurrentDungeon!;
    public IProceduralDungeon Node => StageManager.CurrentNode!;
    public IRoom Room => Node.RoomObject;

    /// <summary>A new installation, at its intro.</summary>
    public static TestGame Fresh(int seed = 1) => Started(play => play.Start(seed));

    /// <summary>A new run, with the hero in control in the entrance room.</summary>
    /// <param name="allEvents">Every event room of the floor's list is placed, not just the few that chance gives.</param>
    public static TestGame OnFloor(int floor, int seed = 1, Action<SaveData>? prepare = null, bool allEvents = false) =>
        Started(play => play.StartOnFloor(floor, seed, prepare, allEvents));

    /// <summary>A new run on a trial's floor with that trial handed out and none cleared.</summary>
    public static TestGame WithTrialHandedOut(int floor, TaskType trial) =>
        OnFloor(
            floor,
            prepare: slot =>
            {
                slot[ProgressSaveKeys.TrialKey] = (int)trial;
                slot[ProgressSaveKeys.TrialsClearedKey] = 0;
            }
        );

    /// <summary>A new run that begins in floor 1's plain entrance hall, for tests that lean on the room's shape.</summary>
    public static TestGame InEntranceHall() => OnFloorWhere(1, game => game.Room.SceneObject.Name == "Entrance");

    /// <summary>
    /// A new run on a floor, from the first seed on which the floor suits the test. A seed builds its floor alike every
    /// time, so the seed found is kept for the next test that asks from the same line, which need not search again.
    /// </summary>
    public static TestGame OnFloorWhere(
        int floor,
        Func<TestGame, bool> suits,
        [CallerFilePath] string file = "",
        [CallerLineNumber] int line = 0
    ) =>
        Started(game =>
        {
            var asker = $"{file}:{line}";
            var seed = suitingSeeds.GetValueOrDefault(asker, 1);
            for (game.Play.StartOnFloor(floor, seed); !suits(game); seed++)
                game.Play.StartOnFloor(floor, seed + 1);
            suitingSeeds[asker] = seed;
        });

    /// <summary>The town of a slot that has done the tutorial.</summary>
    public static TestGame InTown(int seed = 1, Action<SaveData>? prepare = null) =>
        Started(play => play.StartInTown(seed, prepare));

    /// <summary>An installation at its intro whose first slot is a copy of this file, as an older game left it.</summary>
    public static TestGame WithSlot(string slotFile, int seed = 1)
    {
        var game = new TestGame();
        try
        {
            File.Copy(slotFile, Path.Combine(game.DataFolder, SaveManager.SlotNames[0] + SaveData.extension));
            game.Play.Start(seed);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    public void Step(int steps = 1) => Play.Step(steps);

    public void Wait(float seconds) => Step(Maths.CeilToInt(seconds * Clock.StepsPerSecond));

    public void WaitUntil(
        Func<bool> isDone,
        float seconds = 30,
        [CallerArgumentExpression(nameof(isDone))] string condition = ""
    ) => Play.StepUntil(isDone, () => condition, Maths.CeilToInt(seconds * Clock.StepsPerSecond));

    /// <summary>Follows commands of the workbench's <c>play</c>, such as "press Jump; wait 0.5; click Close".</summary>
    public void Do(string script) => new Script(script).Run(Play);

    /// <summary>Spawns a template in the current room, at an offset from the hero.</summary>
    public T Spawn<T>(string path, float x = 0, float y = 0)
        where T : SceneEntity =>
        Scene.Spawn(
            Resources.Load<T>(path),
            Hero.Position + new Vector2(x, y),
            parent: StageManager.CurrentNode?.RoomObject.SceneObject
        );

    public void WalkThrough(ProceduralDungeonDirection side) => Play.PassThrough(side);

    /// <summary>Enters the first room of the floor that fits.</summary>
    public void GoTo(Predicate<IProceduralDungeon> fits) => Play.GoTo(Floor.Generator.SortedDungeon.Find(fits)!);

    /// <summary>Kills the game and opens the slot again.</summary>
    public void Restart() => Play.Resume();

    public void Dispose()
    {
        Play.Dispose();
        data.Dispose();
    }

    private static TestGame Started(Action<Playthrough> start) => Started(game => start(game.Play));

    private static TestGame Started(Action<TestGame> start)
    {
        var game = new TestGame();
        try
        {
            start(game);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }
}
