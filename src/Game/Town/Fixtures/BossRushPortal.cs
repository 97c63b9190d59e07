namespace Undermaw;

/// <summary>The town's way into the boss rush, known while it stands so that a costume can close it.</summary>
// TODO: the portal's use and its template; its use sends the dog home first, with
// `Player_2P.Inactivate(disconnectController: true)`, since the dog sits the boss rush out
[Unplaced("the boss rush and its portal's template")]
public sealed class BossRushPortal : Component
{
    private static readonly PerGame<SceneObject?> current = new();

    /// <summary>Whether this portal may lead into the harder boss rush; its host copies her own leave in.</summary>
    // TODO: the choice between the rushes when the portal is used
    [Transient]
    public bool canUseHardMode;

    /// <summary>The portal that stands in the town now, if any.</summary>
    public static SceneObject? curPortalObj
    {
        get => current.Value;
        set => current.Value = value;
    }

    protected override void Started() => curPortalObj = SceneObject;

    protected override void Destroyed()
    {
        if (curPortalObj == SceneObject)
            curPortalObj = null;
    }
}
