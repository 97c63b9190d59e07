namespace Undermaw;

/// <summary>
/// Chooses how far the camera stands off the point it follows, so that bosses, elites and the foes about to strike are
/// seen whole and clear of the display. The hero comes first: no shift puts him out of the view that the followed point
/// alone would have kept him in. Among the shifts left, the one that shows most of the fighters and of the hero wins, and
/// of those the smallest. The hero goes under the display only where that shows more of the others than it hides of
/// him, and a part fades while he is under it, so his body there costs a quarter of a fighter's cut off by the view's
/// edge: in a hall taller than the view, a boss high above him is still framed.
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

    /// <summary>A boss or an elite counts for this many of the foes about to strike: a fight is read off its keeper.</summary>
    private const float HeadlinerWeight = 2;

    private static readonly PerGame<Scratch> scratch = new(() => new Scratch());

    /// <param name="focus">Where the camera would stand, before its bounds.</param>
    /// <param name="bounded">Where the camera's bounds put it when it is asked to stand somewhere.</param>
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
        Candidates(work.Across, focus.X, extents.X, gap, hero, fighters, isAcross: true);
        Candidates(work.Up, focus.Y, extents.Y, gap, hero, fighters, isAcross: false);

        var heroWasInView = hero is not { } body || IsInView(HudClearance.OnScreen(body, bounded(focus), extents));
        var best = Vector2.Zero;
        var bestScore = (Hero: false, Seen: -1f, Distance: float.MaxValue);
        foreach (var x in work.Across)
        {
            foreach (var y in work.Up)
            {
                var shift = new Vector2(x, y);
                var at = bounded(focus + shift);
                var heroInView = true;
                var seen = 0f;
                if (hero is { } own)
                {
                    var onScreen = HudClearance.OnScreen(own, at, extents);
                    heroInView = IsInView(onScreen);
                    seen = 1 - HeroUnderDisplayCost * (1 - HudClearance.SeenShare(onScreen));
                }
                if (heroWasInView && !heroInView)
                    continue;
                for (var i = 0; i < fighters.Count; i++)
                {
                    var share = HudClearance.SeenShare(HudClearance.OnScreen(fighters[i], at, extents));
                    seen += i < headliners ? HeadlinerWeight * share : share;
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
        IReadOnlyList<Rect> fighters,
        bool isAcross
    )
    {
        into.Clear();
        into.Add(0);
        if (hero is { } body)
            AddEdges(into, body, focus, extent, gap, isAcross);
        for (var i = 0; i < fighters.Count; i++)
            AddEdges(into, fighters[i], focus, extent, gap, isAcross);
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

    private static void AddEdges(List<float> into, Rect body, float focus, float extent, float gap, bool isAcross)
    {
        var (low, high) = isAcross ? (body.Min.X, body.Max.X) : (body.Min.Y, body.Max.Y);
        // The camera that moves by d sees the body d further back: its low edge on the view's low edge, and so on.
        into.Add(low - focus + extent - gap);
        into.Add(high - focus - extent + gap);
        if (isAcross)
            return;
        var toWorld = extent * 2 / Screen.Size.Y;
        var areas = HudClearance.Areas;
        for (var i = 0; i < areas.Count; i++)
        {
            var (bottom, top) = (areas[i].Min.Y * toWorld - extent, areas[i].Max.Y * toWorld - extent);
            into.Add(low - focus - top - gap);
            into.Add(high - focus - bottom + gap);
        }
    }

    private sealed class Scratch
    {
        public readonly List<float> Across = [];
        public readonly List<float> Up = [];
    }
}
