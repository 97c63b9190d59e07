namespace Undermaw.Engine;

/// <summary>Makes the renderers at and below its object sort as one; their own orders then count only among them.</summary>
public sealed class SortingGroup : Component
{
    public SortingLayer sortingLayer;
    public int sortingOrder;

    internal long Serial { get; private set; }

    /// <summary>The nearest enabled group at or above an object.</summary>
    internal static SortingGroup? Around(SceneObject? sceneObject)
    {
        for (; sceneObject != null; sceneObject = sceneObject.Parent)
        {
            var group = sceneObject.Get<SortingGroup>();
            if (group != null && group.IsEnabled)
                return group;
        }
        return null;
    }

    protected override void Created() => Serial = RenderRegistry.Current.NextSerial();
}
