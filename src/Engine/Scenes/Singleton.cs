namespace Undermaw.Engine;

/// <summary>A component of which one is in charge at a time, reached through <see cref="Instance"/>.</summary>
public abstract class Singleton<TSelf> : Component
    where TSelf : Singleton<TSelf>
{
    private static readonly PerGame<TSelf?> instance = new();

    /// <summary>The one in charge. Ask <see cref="Exists"/> first wherever there may be none.</summary>
    public static TSelf Instance => instance.Value!;

    public static bool Exists => instance.Value != null;

    /// <summary>Call from <c>Created</c>. A second copy destroys its object, and is switched off so that it never starts.</summary>
    /// <returns>Whether this is the one in charge.</returns>
    protected bool ClaimInstance(bool keepAcrossScenes = false)
    {
        if (Exists && Instance != this)
        {
            SceneObject.SetActive(false);
            SceneObject.Destroy();
            return false;
        }
        ReplaceInstance();
        if (keepAcrossScenes)
            SceneObject.KeepAcrossScenes();
        return true;
    }

    /// <summary>Takes charge whether or not another copy has it.</summary>
    protected void ReplaceInstance() => instance.Value = (TSelf)this;

    /// <summary>Steps down at once, where waiting for the end of the frame would be too late.</summary>
    protected void ReleaseInstance()
    {
        if (Instance == this)
            instance.Value = null;
    }
}
