namespace Undermaw.Tests;

/// <summary>Starts an empty game on a data folder of its own, and fails the test if an error is logged.</summary>
public abstract class FoundationTest : IDisposable
{
    private readonly TemporaryFolder data = new();

    protected FoundationTest() => StartAfresh();

    protected ErrorWatch Errors { get; } = new();

    public void Dispose()
    {
        Errors.Dispose();
        data.Dispose();
        Errors.ThrowIfAny();
        GC.SuppressFinalize(this);
    }

    protected static void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
            GameLoop.Step();
    }

    /// <summary>Forgets everything that is not on the disk.</summary>
    protected void StartAfresh()
    {
        GameLoop.Start(seed: 1);
        DataFolder.Open(data.Path);
    }
}
