namespace Undermaw.Engine;

/// <summary>Turns a frame's number into the time, from 0 to 1, at which moving numbers are read.</summary>
internal sealed class Timeline(PictureSource source, int count)
{
    private readonly bool loops = source["loop"]?.Text == "true";
    private readonly ContentNode? ease = source["ease"];

    public int Count => count;

    public float TimeOf(int frame, int first, int last)
    {
        // A loop stops one step short of its end, which looks the same as its start.
        var t = Maths.Clamp01(Maths.Ratio(frame - first, last - first + (loops ? 1 : 0)));
        return ease?.Text switch
        {
            null or "linear" => t,
            "in" => t * t,
            "out" => t * (2 - t),
            "smooth" => t * t * (3 - 2 * t),
            _ => throw new ArtFault(ease, "Expected linear, in, out or smooth."),
        };
    }
}
