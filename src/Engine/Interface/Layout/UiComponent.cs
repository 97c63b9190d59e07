namespace Undermaw.Engine;

/// <summary>A component that occupies a rectangle of the interface.</summary>
public abstract class UiComponent : Component
{
    private UiRect? rect;

    /// <summary>The object's rectangle, which fills the parent unless content says otherwise.</summary>
    public UiRect UiRect => rect != null ? rect : rect = UiRect.Of(SceneObject);

    internal void TryRefresh()
    {
        try
        {
            Refresh();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    /// <summary>Brings a widget's parts in line with its state. Runs every frame, after layout.</summary>
    protected virtual void Refresh() { }
}
