namespace Undermaw.Engine;

/// <summary>Finds and calls the components that implement an event's interface.</summary>
internal static class Handlers
{
    /// <summary>The object itself or its closest ancestor with a running <typeparamref name="T"/>.</summary>
    public static SceneObject? Find<T>(SceneObject? start) => Find<T>(start, _ => true);

    /// <summary>The object itself or its closest ancestor with a running <typeparamref name="T"/> that accepts.</summary>
    public static SceneObject? Find<T>(SceneObject? start, Func<T, bool> accepts)
    {
        for (var owner = start; owner != null; owner = owner.Parent)
        {
            for (var i = 0; i < owner.Components.Count; i++)
            {
                if (owner.Components[i] is T handler && owner.Components[i].IsRunning && accepts(handler))
                    return owner;
            }
        }
        return null;
    }

    public static void Send<T>(SceneObject? target, Action<T> call)
    {
        if (target == null)
            return;
        // Chosen up front: every handler hears the event even when the first one closes the panel.
        foreach (var handler in target.Components.Where(component => component.IsRunning).OfType<T>().ToArray())
        {
            try
            {
                call(handler);
            }
            catch (Exception error)
            {
                Log.Exception(error, $"{typeof(T).Name} of {target}");
            }
        }
    }

    public static bool IsWithin(SceneObject? inner, SceneObject outer)
    {
        while (inner != null && inner != outer)
            inner = inner.Parent;
        return inner != null;
    }
}
