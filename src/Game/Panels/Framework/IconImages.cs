namespace Undermaw;

/// <summary>The ways in which panels show an icon on an image.</summary>
public static class IconImages
{
    private const float MissingIconSize = 15;

    /// <summary>Shows a sprite at its own size. A missing one becomes a square that nobody can overlook.</summary>
    public static void ShowIcon(this Image image, Sprite? sprite)
    {
        image.sprite = sprite;
        image.color = sprite != null ? Color.White : Color.Magenta;
        image.UiRect.Size = sprite?.PixelSize ?? new Vector2(MissingIconSize);
    }

    /// <summary>Shows a sprite at its own size, or nothing.</summary>
    public static void ShowIconIfAny(this Image image, Sprite? sprite)
    {
        image.ShowIcon(sprite);
        if (sprite == null)
            image.color = Color.Clear;
    }
}
