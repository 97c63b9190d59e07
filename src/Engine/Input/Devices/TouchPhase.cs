namespace Undermaw.Engine;

/// <summary>Where a touch is in its life. Every touch is seen to begin in one step and to end in a later one.</summary>
public enum TouchPhase
{
    Began,
    Held,
    Ended,
}
