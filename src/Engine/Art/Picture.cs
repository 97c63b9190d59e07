/*
 * Takes a source from its settings to finished sprites. The constructor builds the figure, its
 * poses, the outline and the pivot once; Frame then paints a pose, swaps colours, adds the outline
 * and applies opacity and fading, in that order. ToSprites does this for all poses and cuts the
 * results to a shared area. Faults in the content are reported as ArtFault with the node
 * concerned.
 */
namespace Undermaw.Engine;

/// <summary>Finishes a source's frames: posed, recoloured, outlined, and cut to one size around one pivot.</summary>
internal sealed class Picture
{
    private const int DeepestStamp = 8;

    private readonly PictureSource source;
    private readonly Figure figure;
    private readonly Pose[] poses;
    private readonly Func<Dot, Dot>? outline;
    private readonly Vector2 pivot;

    public Picture(PictureSource source, int stampDepth = 0)
    {
        if (stampDepth > DeepestStamp)
            throw new ArtFault(source.Node, "This picture is stamped into itself.");
        this.source = source;
        figure = new Figure(source, stampDepth);
        poses = Motion.Of(source, figure) ?? [.. Enumerable.Repeat(Pose.Rest, figure.FrameCount)];
        outline = ReadOutline();
        // The outline must be read by now, because it adds a pixel on each side and so moves the
        // bottom that "feet" stands on.
        var box = figure.RestBox.Grown(outline == null ? 0 : 1);
        pivot = source["pivot"] is { Text: "feet" }
            ? new Vector2(figure.BetweenFeet(), box.Bottom)
            : source["pivot"]?.PlaceOn(box) ?? box.Rect.Center;
    }

    public Cel Frame(int index, bool outlined = true)
    {
        index = Grain.Wrap(index, poses.Length);
        // Swaps come before the outline, so they leave its colour alone, and "auto" sees the
        // swapped colours.
        var cel = Recoloured(figure.Paint(poses[index], index, pivot));
        if (outlined && outline != null)
            cel = cel.Outlined(outline);
        var (alpha, fade) = (source["alpha"]?.Number() ?? 1, poses[index][Pose.Whole].Fade);
        // Fading drops pixels in a fixed dither order instead of thinning them: at 0.25, the 4
        // lowest of the 16 thresholds fall away. The outline is already there and fades along.
        return alpha >= 1 && fade <= 0
            ? cel
            : cel.Mapped(
                (dot, at) => Grain.Dither(at.X, at.Y) > fade ? dot with { Alpha = dot.Alpha * alpha } : default
            );
    }

    public Sprite[] ToSprites()
    {
        var cels = poses.Select((_, index) => Frame(index)).ToArray();
        // One area around all frames gives the sprites equal size and pivot, so an animation does
        // not jump.
        var area = cels.Aggregate(default(PixelBox), (all, cel) => all.Union(cel.Box));
        if (area.IsEmpty)
            throw new ArtFault(source.Node, "This picture paints nothing.");
        // The pivot becomes a fraction measured from the lower left: (8, 16) in an area of 16 by
        // 16 from the origin is (0.5, 0).
        return
        [
            .. cels.Select(cel => new Sprite(cel.ToBitmap(area))
            {
                ResourcePath = source.Path,
                Pivot = new Vector2(pivot.X - area.Left, area.Bottom - pivot.Y) / area.Rect.Size,
                PixelsPerUnit = source["ppu"]?.Number() ?? Sprite.DefaultPixelsPerUnit,
                Border = ReadBorder(source["border"]),
            }),
        ];
    }

    /// <summary>
    /// A plain number has an empty list of items and applies to all edges; a missing node means no
    /// border.
    /// </summary>
    private static Edges ReadBorder(ContentNode? node) =>
        node?.Items switch
        {
            null => default,
            [] => new Edges(node.Number()),
            [var sides, var ends] => new Edges(sides.Number(), ends.Number(), sides.Number(), ends.Number()),
            [var left, var bottom, var right, var top] => new Edges(
                left.Number(),
                bottom.Number(),
                right.Number(),
                top.Number()
            ),
            _ => throw new ArtFault(node, "Expected one number, [sides, ends] or [left, bottom, right, top]."),
        };

    private Func<Dot, Dot>? ReadOutline()
    {
        var node = source["outline"];
        var isTile = source["tile"]?.Text is not (null or "false");
        switch (node?.Text ?? (isTile ? "false" : "true"))
        {
            case "false" or "none" or "off":
                return null;
            case "true" or "on":
                return _ => new Dot(Palette.Ink, 0);
            case "auto":
                return beside => beside with { Shade = 0 };
            default:
                // Parsed here rather than in the function, so a bad colour fails when the picture
                // is built.
                var line = ArtFault.At(node!, () => Brush.ParseDot(node!.Text));
                return _ => line;
        }
    }

    // A base's swaps come first, so that a variant can be written in terms of the colours that it sees.
    private Cel Recoloured(Cel cel)
    {
        foreach (var swap in source.All("swap").Distinct().Reverse())
        {
            // Ramps are compared as objects, so only dots on the palette's own ramps match; a
            // colour blended by Over has a new ramp and stays.
            var targets = ArtFault.At(
                swap,
                () =>
                    swap.Entries.ToDictionary(
                        entry => Palette.RampNamed(entry.Key),
                        entry => Brush.ParseDot(entry.Value.Text)
                    )
            );
            // The target's distance from the middle shade is added: with "gold.3", shade 1 becomes
            // gold 2. Every dot is looked up once per swap, so two ramps can trade places.
            cel = cel.Mapped(
                (dot, _) =>
                    targets.TryGetValue(dot.Ramp!, out var target)
                        ? (dot with { Ramp = target.Ramp }).Shifted(target.Shade - Ramp.Middle)
                        : dot
            );
        }
        return cel;
    }
}
