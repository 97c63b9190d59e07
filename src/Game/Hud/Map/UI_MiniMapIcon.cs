namespace Undermaw;

/// <summary>Follows an object on the minimap for as long as the object lasts.</summary>
public sealed class UI_MiniMapIcon : Component
{
    /// <summary>From a world position to the map, whose lower left corner is that of the room's first cell.</summary>
    public Vector2 offset = new(0.5f, 1);
    public bool staysOnTop;
    public SceneObject? target;

    protected override void Created()
    {
        var rect = UiRect.Of(SceneObject);
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
    }

    protected override void LateTick()
    {
        if (target == null)
            SceneObject.Destroy();
        else
            UiRect.Of(SceneObject).At = target.Position + offset;
        if (staysOnTop && SceneObject.Parent!.Children[^1] != SceneObject)
            SceneObject.MoveToLastSibling();
    }
}
