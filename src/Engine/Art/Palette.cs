namespace Undermaw.Engine;

/// <summary>The game's colours: ramps of five shades, 0 the darkest, named as in "gold.3".</summary>
public static class Palette
{
    internal const string Path = "Art/Palette";

    // Read from the game's own content whatever library is in use, so that pictures made in tests have colours too.
    private static readonly Lazy<Dictionary<string, Ramp>> Ramps = new(Read);

    public static IEnumerable<string> RampNames => Ramps.Value.Keys;

    internal static Ramp Ink => field ??= RampNamed("ink");

    public static Color Get(string ramp, int shade) => RampNamed(ramp)[shade].ToColor();

    /// <summary>The colour written as "gold.3", or "ink.0%60" for one that is 60% opaque.</summary>
    public static Color Get(string name) => Find(name) ?? throw new FormatException($"'{name}' is not in the palette.");

    public static Color? Find(string name)
    {
        if (name.Split('%') is [var opaque, var percent] && int.TryParse(percent, out var opacity))
            return Find(opaque)?.WithAlpha(opacity / 100f);
        return name.Split('.') is [var ramp, [>= '0' and <= '4' and var shade]] && Ramps.Value.ContainsKey(ramp)
            ? Get(ramp, shade - '0')
            : null;
    }

    internal static Ramp RampNamed(string name) =>
        Ramps.Value.GetValueOrDefault(name)
        ?? throw new FormatException($"'{name}' is not a ramp. There are: {string.Join(", ", RampNames)}.");

    private static Dictionary<string, Ramp> Read() =>
        ContentLibrary
            .Installed.FilesAt(Path)
            .SelectMany(file => file.Root.Entries)
            .Select(ramp => new Ramp(
                ramp.Key,
                [.. ramp.Value.Items.Select(shade => Color.Parse(shade.Text).ToPixel())]
            ))
            .ToDictionary(ramp => ramp.Name);
}
