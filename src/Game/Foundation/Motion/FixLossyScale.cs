namespace Undermaw;

/// <summary>Copies its parent's scale, which undoes the parent's facing: a child that must keep its light on the left.</summary>
public sealed class FixLossyScale : Component
{
    protected override void LateTick()
    {
        if (SceneObject.Parent.OrNull() is not { } parent)
            return;
        SceneObject.LocalScale = parent.LocalScale;
        SceneObject.ScaleZ = parent.ScaleZ;
    }
}
