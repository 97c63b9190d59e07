namespace Undermaw.Engine.Tests;

/// <summary>Starts an empty game for each test, and fails the test if an error is logged and not taken.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest() => GameLoop.Start(seed: 1);

    protected ErrorWatch Errors { get; } = new();

    public virtual void Dispose()
    {
        Errors.Dispose();
        Errors.ThrowIfAny();
        GC.SuppressFinalize(this);
    }

    protected static void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
            GameLoop.Step();
    }

    protected static void StepSeconds(float seconds) => Step(Maths.RoundToInt(seconds * Clock.StepsPerSecond));
}
