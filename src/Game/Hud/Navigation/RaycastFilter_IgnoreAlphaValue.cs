namespace Undermaw;

/// <summary>Lets the pointer through the transparent pixels of the image beside it.</summary>
public sealed class RaycastFilter_IgnoreAlphaValue : Component, IPointerFilter
{
    public bool IsHit(Vector2 screenPoint) => Require<Image>().PixelAt(screenPoint).A > 0;
}
