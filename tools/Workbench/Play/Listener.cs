using Undermaw.Engine;

namespace Undermaw.Workbench;

/// <summary>
/// Writes down the game's mix as it is stepped, a step's worth of sound each step, so that a script can measure what a
/// player would hear however fast it runs.
/// </summary>
public sealed class Listener(string path)
{
    private const float LongestFairQuiet = 3;

    private readonly Mixer mixer = new() { WaitsForClips = true };
    private readonly Vector2[] step = new Vector2[AudioClip.SampleRate / Clock.StepsPerSecond];
    private readonly List<Vector2> heard = [];

    public IEnumerable<string> Sounding() => mixer.Sounding();

    public void Hear()
    {
        Audio.Connect(mixer);
        mixer.Read(step);
        heard.AddRange(step);
    }

    /// <summary>Writes the file and says how long the sound fell quiet.</summary>
    public void Stop(TextWriter output)
    {
        var frames = heard.ToArray();
        Pcm.WriteWav(path, frames);
        var seconds = (float)frames.Length / AudioClip.SampleRate;
        var (start, quiet) = Loudness.LongestQuiet(frames);
        output.WriteLine($"heard {seconds:F1} s in {path}: the longest quiet lasts {quiet:F1} s, from {start:F1} s");
        if (quiet > LongestFairQuiet)
            output.WriteLine($"quiet for over {LongestFairQuiet} s");
    }
}
