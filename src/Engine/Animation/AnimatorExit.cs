namespace Undermaw.Engine;

/// <summary>A way out of one state.</summary>
public sealed class AnimatorExit
{
    public required string to;
    public AnimatorCondition? when;

    /// <summary>Taken only when the clip, or a lap of a looping one, is over.</summary>
    public bool atEnd;
}
