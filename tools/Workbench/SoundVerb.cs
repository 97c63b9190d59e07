using System.CommandLine;
using Undermaw.Engine;

namespace Undermaw.Workbench;

/// <summary>Renders effects or music and measures them, for those who must judge a sound without hearing it.</summary>
public sealed class SoundVerb : IVerb
{
    private const float QuietestLoudness = -45;
    private const float GapSeconds = 0.2f;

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
        var rendered = clips.AsParallel().AsOrdered().Select(clip => clip.Render()).ToArray();

        Console.WriteLine($"{"", -40} {"seconds", 8} {"peak", 6} {"loudest", 8} {"average", 8}");
        foreach (var (clip, frames) in clips.Zip(rendered))
        {
            Console.WriteLine(
                $"{clip, -40} {clip.Length, 8:F2} {Loudness.Peak(frames), 6:F1} "
                    + $"{Loudness.Momentary(frames), 8:F1} {Loudness.Average(frames), 8:F1}"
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
        Console.WriteLine($"{clips.Length} clips, {silent} silent, {faults.Count} faults");
        return clips.Length > 0 && silent == 0 && faults.Count == 0 ? 0 : 1;
    }
}
