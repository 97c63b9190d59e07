namespace Undermaw.Engine;

/// <summary>A component whose clips call methods on its object.</summary>
public interface IAnimationEventSource
{
    IEnumerable<string> EventMethods { get; }
}
