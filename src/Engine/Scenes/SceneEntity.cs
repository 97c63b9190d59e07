using System.Runtime.CompilerServices;

namespace Undermaw.Engine;

/// <summary>
/// A scene object or a component. Once destroyed it equals null, but its fields stay readable and it still works as
/// a list entry or a key.
/// </summary>
public abstract class SceneEntity
{
    private protected SceneEntity() { }

    public bool IsDestroyed { get; private protected set; }

    /// <summary>Whether it has been asked, itself, to be destroyed when this frame ends.</summary>
    internal bool IsDoomed { get; set; }

    public static bool operator ==(SceneEntity? a, SceneEntity? b) =>
        ReferenceEquals(a, b) || (a is null ? b!.IsDestroyed : b is null && a.IsDestroyed);

    public static bool operator !=(SceneEntity? a, SceneEntity? b) => !(a == b);

    public sealed override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public sealed override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    /// <summary>Ends it now; the scene calls this at the end of the frame.</summary>
    internal abstract void DestroyNow();
}
