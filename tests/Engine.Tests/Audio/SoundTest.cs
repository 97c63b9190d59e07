namespace Undermaw.Engine.Tests;

/// <summary>Makes clips from text and measures what comes out.</summary>
public abstract class SoundTest : EngineTest
{
    protected static AudioClip Effect(string recipe)
    {
        Resources.Add(("Sound/Test.yaml", $"Plain: sine 400 1 hold=0.95\nClip: {recipe}"));
        return Resources.Load<AudioClip>("Sound/Test/Clip");
    }

    /// <summary>The pitch of a simple wave, by its upward zero crossings.</summary>
    protected static float Hertz(Vector2[] frames) =>
        frames.Zip(frames.Skip(1)).Count(pair => pair.First.X < 0 && pair.Second.X >= 0)
        * (float)AudioClip.SampleRate
        / frames.Length;

    /// <summary>A click shows as a jump between neighbouring frames.</summary>
    protected static float LargestJump(Vector2[] frames) =>
        frames.Zip(frames.Skip(1)).Max(pair => MathF.Abs(pair.Second.X - pair.First.X));
}
