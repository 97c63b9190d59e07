namespace Undermaw;

/// <summary>
/// Chooses how far the camera stands off the point it follows, so that bosses, elites and the foes about to strike are
/// seen whole and clear of the display. The hero comes first: he is what the player steers, so no shift brings him nearer
/// to an edge of the view than <see cref="HeroMargin"/>, or than the followed point alone would have him. Among the shifts
/// left, the one that shows most of the fighters and of the hero wins, and of those the smallest. Where a boss and a hero
/// so seen cannot both fit, the hero keeps his place and the boss's pointer or mark shows where she is.
/// </summary>
/// <remarks>
/// The shifts tried are those that bring an edge of a body to an edge of the view or of a part of the display: the
/// best lies at one of them, on each axis, since what is seen of a body changes evenly between two such places. Across,
/// only the view's edges are tried, since the display lies along the top and the bottom of the screen.
/// </remarks>
public static class CameraFraming
{
    /// <summary>Less than this more of the fighters seen is no reason to move.</summary>
    private const float Noticeable = 0.01f;

    /// <summary>Two shifts nearer than this, in units, are one: less than a pixel of the art.</summary>
    private const float Repeated = 0.03f;

    /// <summary>
    /// What the hero's body under the display costs, beside a fighter's hidden past the view's edge: a part fades while he
    /// is under it, so that he is still seen through it, where a fighter past the edge is not seen at all.
    /// </summary>
    private const float HeroUnderDisplayCost = 0.25f;

    /// <summary>
    /// How far inside each edge of the view the hero's body is kept, in units: a few across, and enough up and down that
    /// the display's rows, which fade over him, never cover him whole.
    /// </summary>
    public static readonly Vector2 HeroMargin = new(3, 1.25f);

    /// <summary>Less than this, in units, nearer to an edge than he may come is a rounding, not a step nearer.</summary>
    private const float MarginSlack = 0.01f;

    /// <summary>
    /// A boss or an elite counts for this many of the foes about to strike: a fight is read off its keeper, so a boss
    /// half cut off is not left so to keep the tops of her pillars in view.
    /// </summary>
    private const float HeadlinerWeight = 5;

    private static readonly PerGame<Scratch> scratch = new(() => new Scratch());

    /// <param name="focus">Where the camera would stand, before its bounds.</param>
    /// <param name="bounded">Where the camera's bounds put it when it is asked to stand somewhere; they hold each axis apart.</param>
    /// <param name="extents">Half of what the camera sees, in world units.</param>
    /// <param name="hero">The followed body, or none.</param>
    /// <param name="fighters">The bodies to show beside it.</param>
    /// <param name="headliners">How many of the first fighters are bosses and elites, which weigh more than the rest.</param>
    public static Vector2 Shift(
        Vector2 focus,
        Func<Vector2, Vector2> bounded,
        Vector2 extents,
        Rect? hero,
        IReadOnlyList<Rect> fighters,
        int headliners = 0
    )
    {
        if (fighters.Count == 0 || extents.X <= 0 || extents.Y <= 0)
            return Vector2.Zero;
        var work = scratch.Value;
        var scale = Screen.Size / (extents * 2);
        var gap = HudClearance.Gap / scale.Y;
        Rect? kept = hero is { } own0 ? new Rect(own0.Min - HeroMargin, own0.Max + HeroMargin) : null;
        Candidates(work.Across, focus.X, extents.X, gap, hero, kept, fighters, reach: null);
        // Where across the camera may stand, so that a part of the display that no body can come under is passed over.
        var reach = new Reach(
            bounded(focus + new Vector2(work.Across[0], 0)).X,
            bounded(focus + new Vector2(work.Across[^1], 0)).X,
            extents.X
        );
        Candidates(work.Up, focus.Y, extents.Y, gap, hero, kept, fighters, reach);

        // How near to each edge the hero may come: his margin, or as near as the followed point alone has him.
        var allowed = hero is { } body ? Vector4.Min(Margins(body, bounded(focus), extents), Margin4) : default;
        var areas = HudClearance.Areas;
        var screen = new Rect(Vector2.Zero, Screen.Size);
        var best = Vector2.Zero;
        var bestScore = (Hero: false, Seen: -1f, Distance: float.MaxValue);
        // The bounds hold each axis apart, so each place is bounded once on its own axis rather than once a pair.
        work.AcrossAt.Clear();
        foreach (var x in work.Across)
            work.AcrossAt.Add(bounded(focus + new Vector2(x, 0)).X);
        work.UpAt.Clear();
        foreach (var y in work.Up)
            work.UpAt.Add(bounded(focus + new Vector2(0, y)).Y);
        for (var i = 0; i < work.Across.Count; i++)
        {
            for (var j = 0; j < work.Up.Count; j++)
            {
                var shift = new Vector2(work.Across[i], work.Up[j]);
                var at = new Vector2(work.AcrossAt[i], work.UpAt[j]);
                var heroInView = true;
                var seen = 0f;
                if (hero is { } own)
                {
                    var onScreen = HudClearance.OnScreen(own, at, extents);
                    if (!IsAtLeast(Margins(own, at, extents), allowed))
                        continue;
                    heroInView = IsInView(onScreen);
                    seen = 1 - HeroUnderDisplayCost * (1 - HudClearance.SeenShare(onScreen, areas, screen));
                }
                for (var k = 0; k < fighters.Count; k++)
                {
                    var share = HudClearance.SeenShare(HudClearance.OnScreen(fighters[k], at, extents), areas, screen);
                    seen += k < headliners ? HeadlinerWeight * share : share;
                }
                var distance = shift.Length();
                var isBetter =
                    heroInView != bestScore.Hero ? heroInView
                    : MathF.Abs(seen - bestScore.Seen) > Noticeable ? seen > bestScore.Seen
                    : distance < bestScore.Distance;
                if (isBetter)
                    (best, bestScore) = (shift, (heroInView, seen, distance));
            }
        }
        return best;
    }

    private static readonly Vector4 Margin4 = new(HeroMargin.X, HeroMargin.Y, HeroMargin.X, HeroMargin.Y);

    /// <summary>How far a body lies inside the left, the bottom, the right and the top edge of the view, in units.</summary>
    private static Vector4 Margins(Rect body, Vector2 cameraAt, Vector2 extents) =>
        new(
            body.Min.X - (cameraAt.X - extents.X),
            body.Min.Y - (cameraAt.Y - extents.Y),
            cameraAt.X + extents.X - body.Max.X,
            cameraAt.Y + extents.Y - body.Max.Y
        );

    private static bool IsAtLeast(Vector4 margins, Vector4 allowed) =>
        margins.X >= allowed.X - MarginSlack
        && margins.Y >= allowed.Y - MarginSlack
        && margins.Z >= allowed.Z - MarginSlack
        && margins.W >= allowed.W - MarginSlack;

    /// <summary>Whether a rectangle of the screen lies inside it, a gap from its edge, behind the display or not.</summary>
    private static bool IsInView(Rect screen) =>
        HudClearance.Within(screen, new Rect(Vector2.Zero, Screen.Size).Grown(-HudClearance.Gap));

    /// <summary>The shifts along one axis that bring an edge of a body to an edge of the view or of the display.</summary>
    private static void Candidates(
        List<float> into,
        float focus,
        float extent,
        float gap,
        Rect? hero,
        Rect? kept,
        IReadOnlyList<Rect> fighters,
        Reach? reach
    )
    {
        into.Clear();
        into.Add(0);
        if (hero is { } body)
            AddEdges(into, body, focus, extent, gap, reach);
        // The places that bring the hero to his margin, where the best shift often lies once he holds it back.
        if (kept is { } margin)
        {
            var (low, high) = reach is null ? (margin.Min.X, margin.Max.X) : (margin.Min.Y, margin.Max.Y);
            into.Add(low - focus + extent);
            into.Add(high - focus - extent);
        }
        for (var i = 0; i < fighters.Count; i++)
            AddEdges(into, fighters[i], focus, extent, gap, reach);
        Distinct(into);
    }

    /// <summary>Sorts the shifts and drops those that all but repeat another, which would only be tried twice.</summary>
    private static void Distinct(List<float> shifts)
    {
        shifts.Sort();
        var kept = 0;
        for (var i = 0; i < shifts.Count; i++)
        {
            if (kept == 0 || shifts[i] - shifts[kept - 1] > Repeated)
                shifts[kept++] = shifts[i];
        }
        shifts.RemoveRange(kept, shifts.Count - kept);
    }

    /// <param name="reach">Up and down, where across the camera may stand; across, none.</param>
    private static void AddEdges(List<float> into, Rect body, float focus, float extent, float gap, Reach? reach)
    {
        var (low, high) = reach is null ? (body.Min.X, body.Max.X) : (body.Min.Y, body.Max.Y);
        // The camera that moves by d sees the body d further back: its low edge on the view's low edge, and so on.
        into.Add(low - focus + extent - gap);
        into.Add(high - focus - extent + gap);
        if (reach is not { } across)
            return;
        var toWorld = extent * 2 / Screen.Size.Y;
        var toWorldAcross = across.Extent * 2 / Screen.Size.X;
        var areas = HudClearance.Areas;
        for (var i = 0; i < areas.Count; i++)
        {
            // Beside the view's middle, as far across as the body can stand from it and as the part does.
            var (left, right) = (
                areas[i].Min.X * toWorldAcross - across.Extent,
                areas[i].Max.X * toWorldAcross - across.Extent
            );
            if (body.Max.X - across.Low <= left - gap || body.Min.X - across.High >= right + gap)
                continue;
            var (bottom, top) = (areas[i].Min.Y * toWorld - extent, areas[i].Max.Y * toWorld - extent);
            into.Add(low - focus - top - gap);
            into.Add(high - focus - bottom + gap);
        }
    }

    /// <summary>The lowest and the highest place across at which the camera may stand, and half its width.</summary>
    private readonly record struct Reach(float Low, float High, float Extent);

    private sealed class Scratch
    {
        public readonly List<float> Across = [];
        public readonly List<float> Up = [];
        public readonly List<float> AcrossAt = [];
        public readonly List<float> UpAt = [];
    }
}
