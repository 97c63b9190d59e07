namespace Undermaw.Engine;

/// <summary>A component that wants to know when its object, or an ancestor, has moved.</summary>
public interface IPoseWatcher
{
    /// <summary>Only note it here. It is not called again until someone has read the object's world pose.</summary>
    void PoseWentStale();
}
