namespace Undermaw;

/// <summary>An image that takes the size of its sprite, and hides when it has none.</summary>
public sealed class ImageBox : Component
{
    public required Image _image;
    public bool autoFit = true;
    public bool hideIfSpriteIsNull = true;

    public void SetSprite(Sprite? sprite)
    {
        _image.sprite = sprite;
        _image.IsEnabled = sprite != null || !hideIfSpriteIsNull;
        if (autoFit)
            _image.SetNativeSize();
    }
}
