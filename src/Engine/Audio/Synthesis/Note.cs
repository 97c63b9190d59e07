namespace Undermaw.Engine;

/// <summary>One sounding of a patch, timed in seconds from the start of its clip.</summary>
internal readonly record struct Note(Patch Patch, Glide Pitch, double Start, float Seconds, float Volume)
{
    /// <summary>Multiplies the pitch and the cut-off.</summary>
    public float Transpose { get; init; } = 1;

    /// <summary>Keeps its level, and fades out as it faded in, so that its two ends can overlap in a loop.</summary>
    public bool IsSteady { get; init; }
}
