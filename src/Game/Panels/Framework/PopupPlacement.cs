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

    /// <summary>
    /// Pins a popup's corner to the target's own position and its offset, the corner chosen so that the popup opens
    /// towards the middle of the screen; all of it stays in view.
    /// </summary>
    public static void At(UiRect popup, UiRect target, Vector2 offset)
    {
        var point = target.Position;
        var pivot = new Vector2(point.X >= Screen.Width / 2f ? 1 : 0, point.Y >= Screen.Height / 2f ? 1 : 0);
        Put(popup, pivot, point + offset);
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

    /// <summary>
    /// Stands a box that goes with a popup at the popup's top, on the side asked for where the screen has room; else
    /// under or over the popup from that side's edge, then on the other side, and where nothing fits, as near the first
    /// place as the screen allows.
    /// </summary>
    public static void Alongside(UiRect box, UiRect popup, bool toRight, float gap)
    {
        var size = box.WorldArea.Size;
        if (size.X <= 0 || size.Y <= 0)
            return;
        var around = popup.WorldArea;
        var space = gap * Canvas.ScreenScale;
        var nearEdge = toRight ? around.Min.X : around.Max.X - size.X;
        float Beside(bool right) => right ? around.Max.X + space : around.Min.X - space - size.X;
        ReadOnlySpan<Vector2> corners =
        [
            new(Beside(toRight), around.Max.Y - size.Y),
            new(nearEdge, around.Min.Y - space - size.Y),
            new(nearEdge, around.Max.Y + space),
            new(Beside(!toRight), around.Max.Y - size.Y),
        ];
        var chosen = corners[0];
        foreach (var corner in corners)
        {
            if (IsOnScreen(corner, size))
            {
                chosen = corner;
                break;
            }
        }
        box.Pivot = Vector2.Zero;
        var place = Vector2.Clamp(chosen, Vector2.Zero, Vector2.Max(Vector2.Zero, Screen.Size - size));
        box.Position = new Vector2(MathF.Round(place.X), MathF.Round(place.Y));
    }

    private static bool IsOnScreen(Vector2 corner, Vector2 size) =>
        corner.X >= 0 && corner.Y >= 0 && corner.X + size.X <= Screen.Width && corner.Y + size.Y <= Screen.Height;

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
