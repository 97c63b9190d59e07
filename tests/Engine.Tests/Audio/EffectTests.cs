/*
 * Turns short text recipes into clips with the inherited Effect helper, renders them and measures
 * the frames for loudness, pitch and seams. Faulty recipes go the same way, but inside a fault
 * collector, and must still render.
 */
namespace Undermaw.Engine.Tests;

public sealed class EffectTests : SoundTest
{
    /// <summary>
    /// The recipes' vol runs from 0.01 to 10, yet rendering must bring them to within 0.1 of -17.
    /// </summary>
    [Theory]
    [InlineData("sine 300 0.4 vol=0.01")]
    [InlineData("saw 3000 0.4 vol=10 drive=10")]
    [InlineData("[noise 900>200 0.5, bell C6 0.3 at=0.1]")]
    public void EveryRecipeComesOutEquallyLoud(string recipe)
    {
        var clip = Effect(recipe);
        var frames = clip.Render();

        Assert.Equal(-17, Loudness.Momentary(frames), 0.1f);
        Assert.Equal(AudioClip.Frames(clip.Length), frames.Length);
        Assert.Equal(Vector2.Zero, frames[^1]);
    }

    [Fact]
    public void ADerivedRecipeChangesPitchLengthAndLevel()
    {
        // Effect writes Plain, a one-second sine at 400, beside the recipe: 400 × 1.5 gives 600, 1
        // × 0.5 gives 0.5, and -17 - 6 gives -23.
        var clip = Effect("{base: plain, pitch: 1.5, stretch: 0.5, level: -6}");

        Assert.Equal(0.5f, clip.Length);
        Assert.Equal(600, Hertz(clip.Render()), 4f);
        Assert.Equal(-23, Loudness.Momentary(clip.Render()), 0.1f);
    }

    [Fact]
    public void ALoopHasNoSeam()
    {
        // 100.25 cycles do not fit one second, so a bare cut would leave a quarter cycle's jump at
        // the seam.
        var frames = Effect("{loop: 1, layers: sine 100.25}").Render();

        Assert.Equal(AudioClip.SampleRate, frames.Length);
        // The pair is the step from the last frame back to the first, as a looping player would
        // take it.
        Assert.True(LargestJump([frames[^1], frames[0]]) <= LargestJump(frames));
        Assert.Equal(Loudness.Peak(frames.AsSpan(20000, 500)), Loudness.Peak(frames.AsSpan(0, 500)), 2f);
    }

    [Theory]
    [InlineData("kazoo 200 1", "kazoo")]
    [InlineData("sine H4 1", "H4")]
    [InlineData("sine 200 1 wobble=2", "wobble")]
    [InlineData("sine 200 1 pan=3", "from -1 to 1")]
    [InlineData("sine 200", "length")]
    [InlineData("{base: Missing}", "Missing")]
    [InlineData("{base: Clip}", "itself")]
    public void AFaultyRecipeIsReportedAndSilent(string recipe, string hint)
    {
        var fault = Assert.Single(
            ContentFaults.Collect(() => Assert.True(Loudness.Peak(Effect(recipe).Render()) < -90))
        );

        // Effect puts the recipe on the second line, below Plain.
        Assert.Equal(2, fault.Line);
        Assert.Contains(hint, fault.Message);
    }

    [Fact]
    public void TheGamesOwnSoundsAndScoresLoadWithoutFault()
    {
        Assert.NotEmpty(Resources.LoadAll<AudioClip>("Sound"));
        Assert.NotEmpty(Resources.LoadAll<AudioClip>("Music"));
    }
}
