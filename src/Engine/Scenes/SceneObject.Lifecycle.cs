namespace Undermaw.Engine;

public sealed partial class SceneObject
{
    /// <summary>Its own switch, whatever its ancestors'.</summary>
    public bool IsActiveSelf
    {
        get;
        internal set => Switch(ref field, value);
    } = true;

    /// <summary>Whether it and all its ancestors are switched on. A template never is.</summary>
    public bool IsActive
    {
        get;
        private set => Switch(ref field, value);
    }

    /// <summary>Sets a switch, and tells the world of a change only when it really changes.</summary>
    private static void Switch(ref bool flag, bool value)
    {
        if (flag == value)
            return;
        flag = value;
        World.Current.Revise();
    }

    /// <summary>Whether <see cref="KeepAcrossScenes"/> was called on this very object.</summary>
    public bool OutlivesScenes { get; private set; }

    private bool ShouldBeActive => IsActiveSelf && !IsTemplate && !IsDestroyed && Parent is null or { IsActive: true };

    /// <summary>Switches it on or off. The callbacks, of its descendants too, have run when this returns.</summary>
    public void SetActive(bool active)
    {
        IsActiveSelf = active;
        RefreshActive();
    }

    /// <summary>Lets it and its children outlive scene loads, whatever it is parented to later.</summary>
    public void KeepAcrossScenes() => OutlivesScenes = true;

    /// <summary>Destroys it and its children at the end of the frame. Until then everything works as before.</summary>
    public void Destroy()
    {
        if (IsTemplate)
            throw new InvalidOperationException($"The template {Path} cannot be destroyed.");
        World.Current.Doom(this);
    }

    /// <summary>Destroys it after so many scaled seconds, even if it has been deactivated by then.</summary>
    public void Destroy(float delay)
    {
        if (delay > 0)
            Scheduler.Current.Call(this, Destroy, delay);
        else
            Destroy();
    }

    /// <summary>Sets the flags of the whole subtree first, so that every callback sees the finished state.</summary>
    internal void RefreshActive()
    {
        if (IsActive == ShouldBeActive)
            return;
        var affected = World.Current.BorrowList();
        SpreadActive(affected);
        foreach (var component in affected)
            component.CatchUp();
        World.Current.ReturnList(affected);
    }

    internal void SpreadActive(List<Component> affected)
    {
        if (IsActive == ShouldBeActive)
            return;
        IsActive = !IsActive;
        affected.AddRange(components);
        if (!IsActive)
            components.ForEach(component => component.StopSequences());
        foreach (var child in children)
            child.SpreadActive(affected);
    }

    internal override void DestroyNow() => DestroyTogether([this]);

    /// <summary>Every component is disabled before any is destroyed, and none equals null until all have been told.</summary>
    internal static void DestroyTogether(ReadOnlySpan<SceneObject> roots)
    {
        var ending = World.Current.BorrowList();
        foreach (var root in roots)
            root.Collect(ending, includeInactive: true);
        ending.ForEach(component => component.BeginEnding());
        ending.ForEach(component => component.FinishEnding());
        World.Current.ReturnList(ending);
        foreach (var root in roots)
        {
            root.Unlink();
            root.MarkDestroyed();
        }
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        IsActive = false;
        // The last callbacks may have added components and children, which are owed theirs too.
        for (var i = 0; i < components.Count; i++)
        {
            components[i].BeginEnding();
            components[i].FinishEnding();
            components[i].MarkDestroyed();
        }
        for (var i = 0; i < children.Count; i++)
            children[i].MarkDestroyed();
    }
}
