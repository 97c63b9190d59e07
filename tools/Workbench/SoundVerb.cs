using System.CommandLine;
using Undermaw.Engine;

namespace Undermaw.Workbench;

/// <summary>Renders effects or music and measures them, for those who must judge a sound without hearing it.</summary>
public sealed class SoundVerb : IVerb
{
    private const float QuietestLoudness = -45;
    private const float GapSeconds = 0.2f;

    /// <summary>No screen may fall quiet for longer, and a loop plays on under a screen for as long as it is open.</summary>
    private const float LongestFairQuiet = 3;

    public Command Describe()
    {
        var path = new Argument<string>("path") { Description = "An effect, a piece, a family or a folder." };
        var output = new Option<string>("-o")
        {
            Description = "A WAV file to write, with the clips one after another.",
        };
        var command = new Command("sound", "Renders sound and prints length, peak and loudness.") { path, output };
        command.SetAction(result => Run(result.GetRequiredValue(path), result.GetValue(output)));
        return command;
    }

    private static int Run(string path, string? output)
    {
        AudioClip[] clips = [];
        var faults = ContentFaults.Collect(() => clips = Resources.LoadAll<AudioClip>(path.TrimEnd('/')));
        // A loop is heard as it is played, round its seam, so that quiet at its end and start adds up.
        var rendered = clips
            .AsParallel()
            .AsOrdered()
            .Select(clip => clip.Loops ? clip.RenderLooped(clip.Length) : clip.Render())
            .ToArray();
        var quiet = clips.Zip(rendered, (clip, frames) => Loudness.LongestQuiet(frames, clip.Loops).Seconds).ToArray();

        Console.WriteLine($"{"", -40} {"seconds", 8} {"peak", 6} {"loudest", 8} {"average", 8} {"quiet", 6}");
        foreach (var ((clip, frames), longest) in clips.Zip(rendered).Zip(quiet))
        {
            Console.WriteLine(
                $"{clip, -40} {clip.Length, 8:F2} {Loudness.Peak(frames), 6:F1} "
                    + $"{Loudness.Momentary(frames), 8:F1} {Loudness.Average(frames), 8:F1} {longest, 6:F1}"
            );
        }
        if (output != null)
        {
            var gap = new System.Numerics.Vector2[(int)(GapSeconds * AudioClip.SampleRate)];
            Pcm.WriteWav(output, [.. rendered.SelectMany((frames, i) => i == 0 ? frames : gap.Concat(frames))]);
        }

        foreach (var fault in faults)
            Console.Error.WriteLine(fault);
        var silent = rendered.Count(frames => !(Loudness.Momentary(frames) > QuietestLoudness));
        var gaps = clips.Zip(quiet).Count(pair => pair.First.Loops && pair.Second > LongestFairQuiet);
        Console.WriteLine(
            $"{clips.Length} clips, {silent} silent, {gaps} loops quiet for over {LongestFairQuiet} s, {faults.Count} faults"
        );
        return clips.Length > 0 && silent == 0 && gaps == 0 && faults.Count == 0 ? 0 : 1;
    }
}
