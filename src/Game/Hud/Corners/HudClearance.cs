namespace Undermaw;

/// <summary>
/// What the display leaves of the screen. The camera keeps bosses and elites there and the world's bars keep to it,
/// so that nothing of a fight is lost behind the display or past the screen's edge.
/// </summary>
public static class HudClearance
{
    /// <summary>Of the screen's height, what is kept between a fighter and the display or the screen's edge.</summary>
    private const float GapShare = 0.012f;

    private static readonly PerGame<Measured> measured = new(() => new Measured());

    /// <summary>The screen rectangles of the display's parts as they were last drawn, in pixels, y up.</summary>
    public static IReadOnlyList<Rect> Areas
    {
        get
        {
            var now = measured.Value;
            if (now.Frame == Clock.Frame && now.Size == Screen.Size)
                return now.Areas;
            (now.Frame, now.Size) = (Clock.Frame, Screen.Size);
            now.Areas.Clear();
            var parts = UI_GiveWay.Shown;
            for (var i = 0; i < parts.Count; i++)
            {
                var part = parts[i];
                if (
                    part.fightersKeepClear
                    && part.SceneObject.IsActive
                    && part.LastDrawnArea is { Width: > 0, Height: > 0 } area
                )
                    now.Areas.Add(area);
            }
            return now.Areas;
        }
    }

    /// <summary>Pixels kept between what must be seen and the display or the screen's edge.</summary>
    public static float Gap => Screen.Size.Y * GapShare;

    /// <summary>Whether a rectangle of the screen lies inside it, a gap from its edge, and a gap clear of the display.</summary>
    public static bool IsClear(Rect screen)
    {
        var gap = Gap;
        if (!Within(screen, new Rect(Vector2.Zero, Screen.Size).Grown(-gap)))
            return false;
        var areas = Areas;
        for (var i = 0; i < areas.Count; i++)
        {
            if (Crosses(screen, areas[i].Grown(gap)))
                return false;
        }
        return true;
    }

    /// <summary>The share of a rectangle of the screen that is seen: inside the screen and not behind the display.</summary>
    public static float SeenShare(Rect screen) => SeenShare(screen, Areas, new Rect(Vector2.Zero, Screen.Size));

    /// <summary>
    /// <see cref="SeenShare(Rect)"/> with the display's parts and the screen as the caller took them, for one who asks
    /// of many places in one step.
    /// </summary>
    public static float SeenShare(Rect screen, IReadOnlyList<Rect> areas, Rect whole)
    {
        var all = AreaOf(screen);
        if (all <= 0)
            return 0;
        var seen = AreaOf(screen.Intersection(whole));
        // The display's parts never overlap one another, so what each hides can be taken away on its own.
        for (var i = 0; i < areas.Count; i++)
            seen -= AreaOf(screen.Intersection(areas[i]));
        return Maths.Clamp01(seen / all);
    }

    /// <summary>A rectangle of the world as the camera would show it from a place, in pixels, y up.</summary>
    public static Rect OnScreen(Rect world, Vector2 cameraAt, Vector2 extents)
    {
        var scale = Screen.Size / (extents * 2);
        return new Rect((world.Min - cameraAt + extents) * scale, (world.Max - cameraAt + extents) * scale);
    }

    public static bool Within(Rect inner, Rect outer) =>
        inner.Min.X >= outer.Min.X
        && inner.Min.Y >= outer.Min.Y
        && inner.Max.X <= outer.Max.X
        && inner.Max.Y <= outer.Max.Y;

    /// <summary>Whether two rectangles share some area; touching edges share none.</summary>
    public static bool Crosses(Rect a, Rect b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    private static float AreaOf(Rect rect) => rect.Width * rect.Height;

    private sealed class Measured
    {
        public readonly List<Rect> Areas = [];
        public int Frame = -1;
        public Vector2 Size;
    }
}
