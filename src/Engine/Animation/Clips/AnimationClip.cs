namespace Undermaw.Engine;

/// <summary>Frames to show, fields to key and methods to call, along one stretch of time.</summary>
public class AnimationClip
{
    internal const float Tolerance = 1e-4f;

    public Sprite[] frames = [];

    /// <summary>Indices into <see cref="frames"/>, to hold, repeat or reorder them. Times count these.</summary>
    public int[] order = [];

    public float fps = 10;

    /// <summary>Seconds. When given, the frames are spread over it; a clip without frames needs it.</summary>
    public float? length;

    public bool loop;

    /// <summary>Each is a method's name, and after a space its argument if it has one.</summary>
    public Dictionary<ClipTime, string[]> events = [];

    /// <summary>Keys by target: "rotation", "Hand/Blade:position" or "Glow:SpriteRenderer.color".</summary>
    public Dictionary<string, Dictionary<ClipTime, ContentNode>> tracks = [];

    /// <summary>How the tracks move from each key to the next.</summary>
    public Ease ease;

    /// <summary>Leaves the keyed fields as they are when the clip is left, instead of putting them back.</summary>
    public bool keepPose;

    // Both are read at every step of every animator that plays the clip, and a clip does not change once it is read.
    private float? measuredLength;
    private float? measuredFrameLength;

    public float Length => measuredLength ??= MathF.Max(length ?? Math.Max(FrameCount, 1) / fps, Tolerance * 2);

    internal float FrameLength => measuredFrameLength ??= FrameCount > 0 ? Length / FrameCount : 1 / fps;

    internal ClipEvent[] Events =>
        field ??= [
            .. events
                .SelectMany(entry => entry.Value.Select(call => new ClipEvent(entry.Key.SecondsInto(this), call)))
                .OrderBy(clipEvent => clipEvent.Time),
        ];

    internal ClipTrack[] Tracks => field ??= [.. tracks.Select(entry => new ClipTrack(entry.Key, entry.Value, this))];

    private int FrameCount => order.Length > 0 ? order.Length : frames.Length;

    internal Sprite? FrameAt(float time)
    {
        if (frames.Length == 0)
            return null;
        var index = Math.Min((int)((time + Tolerance) / FrameLength), FrameCount - 1);
        return frames[order.Length > 0 ? order[index] : index];
    }

    /// <summary>What is wrong with playing it on these objects.</summary>
    internal IEnumerable<string> Faults(SceneObject animated, SceneObject receiver)
    {
        if (order.Any(index => index < 0 || index >= frames.Length))
            yield return $"'order' names a frame outside the {frames.Length} there are";
        foreach (var clipEvent in Events)
        {
            if (clipEvent.Time > Length + Tolerance)
                yield return $"the event '{clipEvent.Method}' lies after the clip's end";
            if (!clipEvent.HasHandler(receiver))
                yield return $"the event '{clipEvent.Method}' names no method on {receiver.Name} that takes what it gives";
        }
        foreach (var track in Tracks.Where(track => track.Bind(animated) is null))
            yield return $"the track '{track.Target}' names no object or field";
    }
}
