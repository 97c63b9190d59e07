namespace Undermaw;

/// <summary>Copies its parent's scale, which undoes the parent's facing.</summary>
public sealed class FixLossyScale : Component
{
    protected override void LateTick()
    {
        if (SceneObject.Parent.OrNull() is { } parent)
            SceneObject.LocalScale = parent.LocalScale;
    }
}
