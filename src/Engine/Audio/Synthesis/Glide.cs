namespace Undermaw.Engine;

/// <summary>A frequency that slides evenly through its stops, written <c>200&gt;900&gt;C4</c>.</summary>
internal sealed class Glide(params float[] stops)
{
    public float Start => stops[0];

    public static Glide Parse(string text) => new([.. text.Split('>').Select(Pitches.Parse)]);

    /// <param name="progress">From 0 to 1.</param>
    public float At(float progress)
    {
        if (stops.Length == 1)
            return Start;
        var place = progress * (stops.Length - 1);
        var index = Math.Min((int)place, stops.Length - 2);
        return stops[index] * MathF.Pow(stops[index + 1] / stops[index], place - index);
    }
}
