using Undermaw.Workbench;

namespace Undermaw.Tests.Content;

/// <summary>Covers every file under content/, so that new content is tested by being added.</summary>
public sealed class AllContentTests
{
    private const int StepsAlive = 20;

    /// <summary>The rows among which the templates are dealt out, every so many to one, to be spawned side by side.</summary>
    private const int Shares = 4;

    public static TheoryData<int> Share => [.. Enumerable.Range(0, Shares)];

    [Fact, Lengthy(6)]
    public void TheCheckFindsNoFault()
    {
        GameLoop.Start(seed: 1);

        var report = ContentCheck.Run(ContentLibrary.Installed, SourceFile.ReadCheckout());

        Assert.NotEqual(0, report.FileCount);
        Assert.True(report.Faults.Count == 0, string.Join('\n', report.Faults));
    }

    [Theory, Lengthy(12)]
    [MemberData(nameof(Share))]
    public void EveryTemplateSpawnsInARoomStepsAndIsDestroyedWithoutAnError(int share)
    {
        var game = SetTheStage();
        var failures = new List<string>();
        var templates = Resources.Templates().Where(path => !path.StartsWith($"{SceneFiles.Folder}/")).ToList();
        foreach (var path in templates.Where((_, index) => index % Shares == share))
        {
            var error = Record.Exception(() => Exercise(game, path));
            if (error is not null)
                failures.Add($"{path}: {error.Message}");
            // Whatever has broken the game or taken it over must not be blamed on the templates after it.
            if (error is null && Shortcuts.IsPlayable && Scene.Name == SceneNames.Floor(1))
                continue;
            game.Dispose();
            game = SetTheStage();
        }
        game.Dispose();

        Assert.True(failures.Count == 0, string.Join('\n', failures));
    }

    private static TestGame SetTheStage()
    {
        var game = TestGame.OnFloor(1);
        game.Hero._creature.absoluteInvincible++;
        return game;
    }

    private static void Exercise(TestGame game, string path)
    {
        var spawned = game.Spawn<SceneObject>(path, x: 3);
        spawned.SetActive(true);
        game.Step(StepsAlive);
        spawned.OrNull()?.Destroy();
        game.Step();
    }
}
