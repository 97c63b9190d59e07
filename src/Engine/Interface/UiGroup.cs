namespace Undermaw.Engine;

/// <summary>Fades, locks or lets the pointer through everything on and below its object.</summary>
public sealed class UiGroup : Component
{
    public float alpha = 1;
    public bool interactable = true;
    public bool blocksPointer = true;

    /// <summary>Automatic navigation that starts inside does not leave: for a panel that opens over another.</summary>
    public bool keepsNavigation;

    /// <summary>The closest enabled group, on the object or above it, that passes a test.</summary>
    internal static UiGroup? Nearest(SceneObject? start, Func<UiGroup, bool> test)
    {
        for (var owner = start; owner != null; owner = owner.Parent)
        {
            var group = owner.Get<UiGroup>();
            if (group != null && group.IsEnabled && test(group))
                return group;
        }
        return null;
    }
}
