namespace Undermaw.Tests.Content;

/// <summary>Covers every file under content/, so that new content is tested by being added.</summary>
public sealed class AllContentTests
{
    private const int StepsAlive = 30;

    [Fact]
    public void TheCheckFindsNoFault()
    {
        GameLoop.Start(seed: 1);

        var report = ContentCheck.Run(ContentLibrary.Installed, SourceFile.ReadCheckout());

        Assert.NotEqual(0, report.FileCount);
        Assert.True(report.Faults.Count == 0, string.Join('\n', report.Faults));
    }

    [Fact]
    public void EveryTemplateSpawnsStepsAndIsDestroyedWithoutAnError()
    {
        GameLoop.Start(seed: 1);
        var templates = Resources.Templates().Where(path => !path.StartsWith($"{SceneFiles.Folder}/")).ToList();

        var failures = templates.SelectMany(path => Exercise(path).Take(1).Select(error => $"{path}: {error}")).ToList();

        Assert.True(failures.Count == 0, string.Join('\n', failures));
    }

    /// <summary>Each template gets a game of its own, so that an error is blamed on the one that caused it.</summary>
    private static IReadOnlyList<LogEntry> Exercise(string path)
    {
        using var errors = new ErrorWatch();
        SetTheStage();
        var spawned = Scene.Spawn(Resources.Load<SceneObject>(path));
        spawned.SetActive(true);
        for (var step = 0; step < StepsAlive; step++)
            GameLoop.Step();
        if (spawned != null)
            spawned.Destroy();
        GameLoop.Step();
        return errors.Take();
    }

    private static void SetTheStage() => GameLoop.Start(seed: 1);
}
