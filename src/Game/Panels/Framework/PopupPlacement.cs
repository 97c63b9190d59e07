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

    /// <summary>
    /// Hangs a popup by its near top corner from a point of the world, a reach in world units to the side away from a
    /// place that it must not hide, so that what stands at and above the point stays in sight too. Where the screen has
    /// no room on that side, it goes to the other, beyond that place as well.
    /// </summary>
    public static void BesideWorldPoint(UiRect popup, Vector2 point, float reach, Vector2 keepClearOf)
    {
        var camera = Camera.Main;
        if (camera == null)
            return;
        var width = popup.WorldArea.Size.X;
        var toRight = keepClearOf.X <= point.X;
        var edge = camera.WorldToScreen(point + new Vector2(toRight ? reach : -reach, 0));
        if (toRight ? edge.X + width > Screen.Width : edge.X - width < 0)
        {
            toRight = !toRight;
            var beyond = toRight
                ? MathF.Max(point.X, keepClearOf.X) + reach
                : MathF.Min(point.X, keepClearOf.X) - reach;
            edge = camera.WorldToScreen(new Vector2(beyond, point.Y));
        }
        Put(popup, new Vector2(toRight ? 0 : 1, 1), edge);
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
