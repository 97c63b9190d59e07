namespace Undermaw;

/// <summary>What many widgets of the display do alike.</summary>
public static class HudExtensions
{
    /// <summary>The tick priority of a widget that is placed by the camera, which must have moved first.</summary>
    public const int AfterCamera = 100;

    private const float MissingIconSize = 15;

    /// <summary>Puts a rectangle of a screen canvas over a point of the world.</summary>
    public static void PinTo(this UiRect rect, Vector2 worldPosition)
    {
        if (Camera.Main != null)
            rect.Position = Vector2.Round(Camera.Main.WorldToScreen(worldPosition));
    }

    /// <summary>Shows a sprite at its own size, or nothing.</summary>
    public static void ShowOrClear(this Image image, Sprite? sprite)
    {
        image.sprite = sprite;
        image.color = sprite != null ? Color.White : Color.Clear;
        image.SetNativeSize();
    }

    /// <summary>Shows a sprite at its own size. One that content forgot stands out as a magenta square.</summary>
    public static void ShowOrFlag(this Image image, Sprite? sprite)
    {
        image.sprite = sprite;
        image.color = sprite != null ? Color.White : Color.Magenta;
        image.UiRect.Size = sprite?.PixelSize ?? new Vector2(MissingIconSize);
    }

    /// <summary>Writes a whole number. An unchanged one allocates nothing, so this can run every frame.</summary>
    public static void ShowNumber(this Text label, int value, string suffix = "")
    {
        Span<char> buffer = stackalloc char[32];
        buffer.TryWrite($"{value}{suffix}", out var length);
        if (!buffer[..length].SequenceEqual(label.text))
            label.text = buffer[..length].ToString();
    }

    /// <summary>A count toward its goal, as in "3 / 10".</summary>
    public const string FractionFormat = "{0} / {1}";

    /// <summary>Writes a count toward its goal in <see cref="FractionFormat"/>, allocating only when either changes.</summary>
    public static void ShowFraction(this Text label, int count, int goal)
    {
        Span<char> buffer = stackalloc char[32];
        buffer.TryWrite($"{count} / {goal}", out var length);
        if (!buffer[..length].SequenceEqual(label.text))
            label.text = buffer[..length].ToString();
    }
}
