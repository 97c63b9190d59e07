namespace Undermaw;

/// <summary>
/// Chooses how far the camera stands off the point it follows, so that bosses, elites and the foes about to strike are
/// seen whole and clear of the display. The hero comes first: he is what the player steers, so no shift brings him nearer
/// to an edge of the view than <see cref="HeroMargin"/>, or than the followed point alone would have him. Among the shifts
/// left, the one that shows the most bosses and elites whole wins, then the one that shows most of the fighters and of
/// the hero, and of those the smallest. Where a boss and a hero so seen cannot both fit, the hero keeps his place and
/// the boss's pointer or mark shows where she is.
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

    /// <summary>
    /// A boss or an elite of which at least this share is seen is seen whole. One seen whole comes before any share of
    /// the foes about to strike: a hem left under the weapon slot costs a fifth of a shooter, and would otherwise be
    /// traded for the tops of her pillars along the roof.
    /// </summary>
    private const float WholeShare = 0.99f;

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
        var size = Screen.Size;
        var scale = size / (extents * 2);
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
        var inner = new Rect(Vector2.Zero, size).Grown(-HudClearance.Gap);
        // The bounds hold each axis apart, so each place is bounded once on its own axis rather than once a pair.
        work.AcrossAt.Clear();
        foreach (var x in work.Across)
            work.AcrossAt.Add(bounded(focus + new Vector2(x, 0)).X);
        work.UpAt.Clear();
        foreach (var y in work.Up)
            work.UpAt.Add(bounded(focus + new Vector2(0, y)).Y);
        // What is seen of a body is its extent across times its extent up, less what each part of the display takes,
        // so each axis is measured once for each of its places and a pair of places only multiplies them.
        var across = work.AcrossSpans;
        var up = work.UpSpans;
        across.Measure(work.AcrossAt, extents.X, scale.X, size.X, (allowed.X, allowed.Z), inner, hero, fighters, areas);
        up.Measure(work.UpAt, extents.Y, scale.Y, size.Y, (allowed.Y, allowed.W), inner, hero, fighters, areas);

        var first = hero is null ? 0 : 1;
        var best = Vector2.Zero;
        var bestScore = (Hero: false, Whole: -1, Seen: -1f, Distance: float.MaxValue);
        for (var i = 0; i < work.Across.Count; i++)
        {
            // No place up or down keeps the hero his margin inside the view at a place across that does not.
            if (hero is not null && !across.HeroFits[i])
                continue;
            for (var j = 0; j < work.Up.Count; j++)
            {
                var shift = new Vector2(work.Across[i], work.Up[j]);
                var heroInView = true;
                var seen = 0f;
                var whole = 0;
                if (hero is not null)
                {
                    if (!up.HeroFits[j])
                        continue;
                    heroInView = across.HeroInside[i] && up.HeroInside[j];
                    seen = 1 - HeroUnderDisplayCost * (1 - Spans.SeenShare(across, i, up, j, body: 0));
                }
                for (var k = 0; k < fighters.Count; k++)
                {
                    var share = Spans.SeenShare(across, i, up, j, first + k);
                    if (k >= headliners)
                        seen += share;
                    else
                    {
                        seen += HeadlinerWeight * share;
                        whole += share >= WholeShare ? 1 : 0;
                    }
                }
                var distance = shift.Length();
                var isBetter =
                    heroInView != bestScore.Hero ? heroInView
                    : whole != bestScore.Whole ? whole > bestScore.Whole
                    : MathF.Abs(seen - bestScore.Seen) > Noticeable ? seen > bestScore.Seen
                    : distance < bestScore.Distance;
                if (isBetter)
                    (best, bestScore) = (shift, (heroInView, whole, seen, distance));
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
        public readonly Spans AcrossSpans = new(isAcross: true);
        public readonly Spans UpSpans = new(isAcross: false);
    }

    /// <summary>
    /// Along one axis of the screen, for each place that the camera may stand at on it, how long each body is there in
    /// pixels and how much of that the screen and each part of the display hold, and whether the hero keeps his margin
    /// and the gap from the screen's edges. A rectangle's share seen is the product of its two axes' measures.
    /// </summary>
    private sealed class Spans(bool isAcross)
    {
        // For each place, then each body (the hero first, if any): its length, what the screen holds of it, and what
        // each part of the display does.
        private float[] lengths = [];
        private int perBody;
        private int bodies;

        // The low and the high edge of the screen, and then of each part of the display, on this axis.
        private float[] edges = [];

        // Each body's low and high edge in the world on this axis, the hero first.
        private float[] lows = [];
        private float[] highs = [];

        public bool[] HeroFits = [];
        public bool[] HeroInside = [];

        /// <param name="allowed">How near to the low and the high edge of the view the hero may come, in units.</param>
        /// <param name="inner">The screen less the gap at its edges, within which the hero is in view.</param>
        public void Measure(
            List<float> places,
            float extent,
            float scale,
            float screen,
            (float Low, float High) allowed,
            Rect inner,
            Rect? hero,
            IReadOnlyList<Rect> fighters,
            IReadOnlyList<Rect> areas
        )
        {
            perBody = areas.Count + 2;
            bodies = (hero is null ? 0 : 1) + fighters.Count;
            Fit(ref lengths, places.Count * bodies * perBody);
            Fit(ref HeroFits, places.Count);
            Fit(ref HeroInside, places.Count);
            Fit(ref edges, 2 * (areas.Count + 1));
            (edges[0], edges[1]) = (0, screen);
            for (var a = 0; a < areas.Count; a++)
                (edges[2 * a + 2], edges[2 * a + 3]) = Along(areas[a]);
            Fit(ref lows, bodies);
            Fit(ref highs, bodies);
            var first = 0;
            if (hero is { } own)
            {
                (lows[0], highs[0]) = Along(own);
                first = 1;
            }
            for (var k = 0; k < fighters.Count; k++)
                (lows[first + k], highs[first + k]) = Along(fighters[k]);

            var (innerLow, innerHigh) = Along(inner);
            for (var p = 0; p < places.Count; p++)
            {
                var at = places[p];
                var slot = p * bodies * perBody;
                if (hero is not null)
                {
                    var (low, high) = (lows[0], highs[0]);
                    // How far he lies inside the view's low and high edge, as the margins are measured.
                    HeroFits[p] =
                        low - (at - extent) >= allowed.Low - MarginSlack
                        && at + extent - high >= allowed.High - MarginSlack;
                    var (onLow, onHigh) = ((low - at + extent) * scale, (high - at + extent) * scale);
                    HeroInside[p] = onLow >= innerLow && onHigh <= innerHigh;
                }
                for (var b = 0; b < bodies; b++, slot += perBody)
                    Cover(slot, (lows[b] - at + extent) * scale, (highs[b] - at + extent) * scale);
            }
        }

        /// <summary>What <see cref="HudClearance.SeenShare(Rect, IReadOnlyList{Rect}, Rect)"/> gives for a body at a pair of places.</summary>
        public static float SeenShare(Spans across, int place, Spans up, int upPlace, int body)
        {
            var x = (place * across.bodies + body) * across.perBody;
            var y = (upPlace * up.bodies + body) * up.perBody;
            var (xs, ys) = (across.lengths, up.lengths);
            var all = xs[x] * ys[y];
            if (all <= 0)
                return 0;
            var seen = xs[x + 1] * ys[y + 1];
            // The display's parts never overlap one another, so what each hides can be taken away on its own.
            for (var a = 2; a < across.perBody; a++)
                seen -= xs[x + a] * ys[y + a];
            return Maths.Clamp01(seen / all);
        }

        private void Cover(int slot, float low, float high)
        {
            lengths[slot] = high - low;
            for (var e = 0; e < perBody - 1; e++)
                lengths[slot + 1 + e] = Overlap(low, high, edges[2 * e], edges[2 * e + 1]);
        }

        private (float Low, float High) Along(Rect rect) =>
            isAcross ? (rect.Min.X, rect.Max.X) : (rect.Min.Y, rect.Max.Y);

        /// <summary>The length of what two spans share, as <see cref="Rect.Intersection"/> takes it: never less than none.</summary>
        private static float Overlap(float low, float high, float otherLow, float otherHigh)
        {
            var from = MathF.Max(low, otherLow);
            return MathF.Max(from, MathF.Min(high, otherHigh)) - from;
        }

        private static void Fit<T>(ref T[] array, int length)
        {
            if (array.Length < length)
                array = new T[Math.Max(length, array.Length * 2)];
        }
    }
}
