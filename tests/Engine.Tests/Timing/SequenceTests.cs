/*
 * Times sequences and delayed calls by the frame numbers that they leave behind. Each test starts
 * them on one host, steps the clock a fixed number of times and compares the shared list, so order
 * counts as well as timing. The expected numbers rest on 60 steps to a second.
 */
namespace Undermaw.Engine.Tests;

public sealed class SequenceTests : EngineTest
{
    private readonly Component host = new SceneObject("host").Add<Host>();
    private readonly List<int> frames = [];

    /// <summary>
    /// Half a second at half speed takes 0.5 / 0.5 * 60 = 60 frames, and a wait of zero still ends
    /// one frame later.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 30)]
    [InlineData(0.5f, 0.5f, 60)]
    [InlineData(1f, 0f, 1)]
    public void SecondsFollowTheTimeScaleAndNeverEndAtOnce(float scale, float seconds, int expected)
    {
        Clock.Scale = scale;
        host.Run(NoteAfter(Wait.Seconds(seconds)));
        Step(90);
        Assert.Equal([expected], frames);
    }

    [Fact]
    public void APauseHoldsOnlyScaledWaitsAndPhysics()
    {
        Clock.Scale = 0;
        foreach (var wait in new[] { Wait.Seconds(0.1f), Wait.PhysicsStep, Wait.UnscaledSeconds(0.1f), Wait.Frame })
            host.Run(NoteAfter(wait));
        Step(30);
        Assert.Equal([1, 6], frames);
    }

    [Fact]
    public void DeactivationDropsSequencesButNotDelayedCalls()
    {
        // The sequence would note frame 3 and the cancelled call frame 9. The host goes at frame
        // 15, before the repeat due at 18.
        var sequence = host.Run(NoteAfter(Wait.Seconds(0.05f)));
        host.Every(0.1f, 0.1f, Note);
        host.After(0.15f, Note).Cancel();
        host.SceneObject.Destroy(0.25f);

        host.SceneObject.SetActive(false);
        Step(60);

        Assert.False(sequence.IsRunning);
        Assert.Equal([6, 12], frames);
    }

    [Fact]
    public void AParentResumesInTheFrameInWhichItsChildEnds()
    {
        host.Run(NoteAfter(Wait.For(NoteAfter(Wait.Seconds(0.1f)))));
        host.Run(WaitForAnother());
        Step(20);
        Assert.Equal([6, 6, 12, 12], frames);

        IEnumerable<Wait> WaitForAnother()
        {
            yield return Wait.For(host.Run(NoteAfter(Wait.Seconds(0.2f))));
            Note();
        }
    }

    private void Note() => frames.Add(Clock.Frame);

    private IEnumerable<Wait> NoteAfter(Wait wait)
    {
        yield return wait;
        Note();
    }

    private sealed class Host : Component;
}
