namespace Undermaw.Engine;

/// <summary>What the loaders of effects and of music both read from YAML.</summary>
internal static class SoundNodes
{
    /// <summary>Parses a node's text. A fault is reported at the node, and gives null.</summary>
    public static T? Parse<T>(this ContentNode node, Func<string, T> parse)
        where T : class
    {
        try
        {
            return parse(node.Text);
        }
        catch (FormatException fault)
        {
            node.Fault(fault.Message);
            return null;
        }
    }

    public static float Number(this ContentNode map, string key, float fallback, float least, float most)
    {
        var number = map.Get(key, fallback);
        if (number >= least && number <= most)
            return number;
        map[key]?.Fault($"should be from {least} to {most}");
        return fallback;
    }

    public static float Level(this ContentNode map) => map.Number("level", 0, -30, 6);
}
