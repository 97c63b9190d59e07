namespace Undermaw;

/// <summary>Where tooltips stand: beside an element of the interface, or at a point of the world.</summary>
public static class PopupPlacement
{
    private const float Gap = 1;

    /// <summary>Opens a popup from the target's edge towards the middle of the screen, and keeps all of it in view.</summary>
    public static void Beside(UiRect popup, UiRect target, Vector2 offset = default)
    {
        var area = target.WorldArea;
        var isRight = area.Center.X >= Screen.Width / 2f;
        var isUpper = area.Center.Y >= Screen.Height / 2f;
        var gap = Gap * Canvas.ScreenScale;
        var corner = new Vector2(isRight ? area.Min.X - gap : area.Max.X + gap, isUpper ? area.Max.Y : area.Min.Y);
        Put(popup, new Vector2(isRight ? 1 : 0, isUpper ? 1 : 0), corner + offset);
    }

    /// <summary>Hangs a popup from the target's lower left corner, where it hides nothing else of the target's row.</summary>
    public static void Below(UiRect popup, UiRect target) =>
        Put(popup, new Vector2(0, 1), target.WorldArea.Min - new Vector2(0, Gap * Canvas.ScreenScale));

    /// <summary>Holds a popup's pivot at a point of the world, as far as the screen allows.</summary>
    public static void AtWorldPoint(UiRect popup, Vector2 pivot, Vector2 point)
    {
        var camera = Camera.Main;
        if (camera != null)
            Put(popup, pivot, camera.WorldToScreen(point));
    }

    private static void Put(UiRect popup, Vector2 pivot, Vector2 point)
    {
        popup.Pivot = pivot;
        var size = popup.WorldArea.Size;
        var lowest = size * pivot;
        var highest = Screen.Size - size * (Vector2.One - pivot);
        var place = Vector2.Min(Vector2.Max(point, lowest), highest);
        popup.Position = new Vector2(MathF.Round(place.X), MathF.Round(place.Y));
    }
}
