namespace Undermaw.Engine;

/// <summary>A component, record or plain member that reports its own faults when content is checked.</summary>
public interface ISelfChecking
{
    /// <summary>Called once everything is loaded, on a template that never runs.</summary>
    void Check(ContentSite site);
}
