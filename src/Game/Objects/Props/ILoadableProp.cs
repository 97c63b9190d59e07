namespace Undermaw;

/// <summary>A room prop with saved state, which it applies once: when it is told its room or when it starts.</summary>
public interface ILoadableProp : IRoomProp
{
    bool IsLoaded { get; set; }

    /// <summary>Does nothing without a node, or when <see cref="IsLoaded"/> already holds.</summary>
    void LoadProp(IProceduralDungeon? room);
}
