/*
 * Gives a line of sound its starting patch from its first word. Patch.Parse calls Find, then lays
 * the rest of the line over the result. A ready-made line goes back through Patch.Parse, where its
 * own first word is a plain wave, so the recursion ends there.
 */
namespace Undermaw.Engine;

/// <summary>The words that a line of sound can start with: a bare wave, or a ready-made instrument.</summary>
internal static class Instruments
{
    /// <summary>
    /// Each line must start with a wave, as one that named itself would recurse without end. Lines
    /// with no length, such as flute, leave Seconds at 0 for the loop or score to fill, while "harp
    /// C4" keeps its 1.3 seconds.
    /// </summary>
    private static readonly Dictionary<string, string> ReadyMade = new()
    {
        ["flute"] = "triangle C5 attack=0.04 hold=0.7 vibrato=0.13 cut=3200",
        ["reed"] = "pulse C4 attack=0.025 hold=0.7 vibrato=0.1 cut=2100 vol=0.9",
        ["lead"] = "square C5 attack=0.008 hold=0.65 vibrato=0.14 detune=0.06 cut=3800>2200",
        ["brass"] = "saw C4 attack=0.03 hold=0.7 vibrato=0.07 detune=0.07 cut=1300>3000>2000>1400",
        ["strings"] = "saw G3 attack=0.22 hold=0.8 vibrato=0.07 detune=0.11 cut=1700",
        ["choir"] = "voice A3 attack=0.3 hold=0.8 vibrato=0.14 detune=0.12 cut=2400",
        ["pipes"] = "organ G3 attack=0.02 hold=0.8 detune=0.05 tremolo=0.12",
        ["harp"] = "pluck G3 1.3 cut=3500>700",
        ["lute"] = "saw G3 0.45 cut=3200>700>400 detune=0.04",
        ["chime"] = "bell C5 1.8",
        ["marimba"] = "wood C4 0.5",
        ["bass"] = "pluck E2 attack=0.006 hold=0.5 cut=900>350",
        ["growler"] = "saw E2 attack=0.004 hold=0.4 cut=1500>300 drive=1.5",
        ["kick"] = "sine 170>58>46>42 0.22 drive=1",
        ["tom"] = "sine 170>105>90 0.32 drive=0.6",
        ["snare"] = "noise 2400>1300 0.17 q=0.6",
        ["rim"] = "wood 830 0.06",
        ["hat"] = "noise 8000 0.05 q=1.5",
        ["shaker"] = "noise 6000 0.09 attack=0.02 q=1.5",
        ["cymbal"] = "noise 6500>4500 1.5 q=0.9",
    };

    public static Patch Find(string name)
    {
        if (ReadyMade.TryGetValue(name, out var line))
            return Patch.Parse(line);
        var waves = Enum.GetNames<Wave>().Select(wave => wave.ToLowerInvariant()).ToList();
        // The list is checked first because Enum.Parse alone would also accept a number, such as
        // 3.
        if (waves.Contains(name))
            return new Patch(Enum.Parse<Wave>(name, ignoreCase: true));
        throw new FormatException($"'{name}' should be one of: {string.Join(", ", waves.Concat(ReadyMade.Keys))}.");
    }
}
