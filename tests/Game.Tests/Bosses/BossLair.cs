using System.Text.RegularExpressions;
using Undermaw.Workbench;

namespace Undermaw.Tests.Bosses;

/// <summary>Where a boss waits: the floor whose scene holds a lair for it, found from content by the boss's name.</summary>
public sealed partial record BossLair(string Boss, string SceneName, int Floor)
{
    private const float WakePatience = 20;

    // Plain names and numbers, read once: content does not change while the tests run.
    private static readonly Lazy<IReadOnlyList<BossLair>> lairs = new(Read);

    /// <summary>Every lair of every floor, the test floor's too, by the name of its boss's template.</summary>
    /// <remarks>The first call reads content in a game of its own, so make it before starting one.</remarks>
    public static IReadOnlyList<BossLair> All() => lairs.Value;

    private static IReadOnlyList<BossLair> Read()
    {
        GameLoop.Start(seed: 1);
        var lairs = new List<BossLair>();
        foreach (var path in Resources.List(SceneFiles.Folder))
        {
            var name = path[(SceneFiles.Folder.Length + 1)..];
            if (FloorOf(name) is not { } floor)
                continue;
            var scene = SceneFiles.Find(name)!;
            foreach (var trigger in scene.GetAllInChildren<BossEnterTrigger>(includeInactive: true))
                lairs.Add(new(trigger.bossPrefab.SceneObject.Name, name, floor));
        }
        return lairs;
    }

    /// <summary>A floor of the game, which a player reaches; the test floor is not one.</summary>
    public bool IsInTheGame => Floor > 0;

    /// <summary>A lair of the boss rush, whose ring holds every keeper of the road again.</summary>
    public bool IsInTheRush => Floor is BossRushPortal.BossRushFloor or BossRushPortal.HardBossRushFloor;

    /// <summary>The boss's lair on the road: on the floor's plain scene, when a variant of the floor has him too.</summary>
    public static BossLair Of(string boss) =>
        All()
            .Where(lair => lair.Boss == boss && !lair.IsInTheRush)
            .OrderBy(lair => lair.SceneName != SceneNames.Floor(lair.Floor))
            .FirstOrDefault()
        ?? throw new InvalidOperationException($"No floor of the game has a lair for the boss {boss}.");

    /// <summary>The boss's lair on that floor, for a boss waiting on more than one.</summary>
    public static BossLair On(int floor, string boss) =>
        All().SingleOrDefault(lair => lair.Boss == boss && lair.Floor == floor)
        ?? throw new InvalidOperationException($"The floor {floor} has no lair for the boss {boss}.");

    /// <summary>Starts a run on the lair's floor; <paramref name="reach"/> writes what the slot needs to open it.</summary>
    public TestGame Start(int seed = 1, Action<SaveData>? reach = null, Action? open = null)
    {
        var game = TestGame.OnFloor(Floor, seed, reach);
        Open(game, open);
        if (Scene.Name != SceneName)
        {
            game.Dispose();
            throw new InvalidOperationException($"The run went to {Scene.Name}, not to {SceneName}.");
        }
        return game;
    }

    /// <summary>Loads the floor again once the run holds what opens this lair, when it is not the floor's first.</summary>
    public void Open(TestGame game, Action? open)
    {
        if (open == null || Scene.Name == SceneName)
            return;
        open();
        StageManager.Instance.LoadStage(Floor);
        game.Play.WaitUntilPlayable();
    }

    /// <summary>Puts the hero at the door of the lair's room, with the boss still asleep.</summary>
    public BossBasic Enter(TestGame game)
    {
        game.GoTo(node => TriggerIn(node) is not null);
        return TriggerIn(game.Node)!.bossObject;
    }

    /// <summary>Walks the hero to the entered lair's trigger until its boss has woken and stands ready to fight.</summary>
    public static void WalkIn(TestGame game, BossBasic boss)
    {
        FakeInput.Hold("Horizontal", MathF.Sign(boss.bossEnterTrigger!.Position.X - game.Hero.Position.X));
        game.WaitUntil(() => boss.isEntered, seconds: WakePatience);
        FakeInput.Release("Horizontal");
        game.WaitUntil(() => boss.isReadyForBattle, seconds: WakePatience);
    }

    private BossEnterTrigger? TriggerIn(IProceduralDungeon node) =>
        node
            .RoomObject.SceneObject.GetAllInChildren<BossEnterTrigger>(includeInactive: true)
            .FirstOrDefault(trigger => trigger.bossPrefab.SceneObject.Name == Boss);

    /// <summary>A floor's number, or the code that opens a hidden stage, such as the golem's.</summary>
    private static int? FloorOf(string scene) =>
        FloorScene().Match(scene) is { Success: true } floor ? int.Parse(floor.Groups[1].Value)
        : HiddenScene().Match(scene) is { Success: true } hidden ? StageManager.CodeOf(hidden.Groups[1].Value)
        : null;

    [GeneratedRegex(@"^\[World\](-?\d+)F")]
    private static partial Regex FloorScene();

    [GeneratedRegex(@"^\[World\]Hidden_(\w+)$")]
    private static partial Regex HiddenScene();
}
