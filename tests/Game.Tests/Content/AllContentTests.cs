using Undermaw.Workbench;

namespace Undermaw.Tests.Content;

/// <summary>Covers every file under content/, so that new content is tested by being added.</summary>
public sealed class AllContentTests
{
    private const int StepsAlive = 20;

    [Fact, Lengthy(70)]
    public void TheCheckFindsNoFault()
    {
        GameLoop.Start(seed: 1);

        var report = ContentCheck.Run(ContentLibrary.Installed, SourceFile.ReadCheckout());

        Assert.NotEqual(0, report.FileCount);
        Assert.True(report.Faults.Count == 0, string.Join('\n', report.Faults));
    }

    [Fact, Lengthy(50)]
    public void EveryTemplateSpawnsInARoomStepsAndIsDestroyedWithoutAnError()
    {
        var game = SetTheStage();
        var failures = new List<string>();
        foreach (var path in Resources.Templates().Where(path => !path.StartsWith($"{SceneFiles.Folder}/")).ToList())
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
