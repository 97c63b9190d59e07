/*
 * Turns the settings of one source into painted cels. The constructor works out the timeline, the
 * mirror axes, the declared box and the grain, which do not change afterwards. Paint either hands
 * a listed frame to a new Sketch, or collects strokes from the lines of shapes, chooses the area
 * that holds them, applies them in written order and paints the grid last. Text that cannot be
 * read is raised as an ArtFault at the node to blame.
 */
namespace Undermaw.Engine;

/// <summary>Paints a source's shapes, and then its grid on top of them, frame by frame and without an outline.</summary>
internal sealed class Sketch
{
    private const int LongestSide = 4096;

    private readonly PictureSource source;
    /// <summary>
    /// Grows by one for each stamp inside a stamp, and stays the same for listed frames.
    /// </summary>
    private readonly int stampDepth;
    private readonly LetterGrid? grid;
    private readonly ContentNode[] shapes;
    private readonly Timeline timeline;
    private readonly Vector2? mirrorAcross;
    private readonly Vector2? mirrorDown;
    private readonly Grain grain;

    public Sketch(PictureSource source, int stampDepth)
    {
        (this.source, this.stampDepth) = (source, stampDepth);
        grid = source["grid"] is { } rows ? new LetterGrid(rows) : null;
        shapes = [.. source["shapes"]?.Lines() ?? []];
        // A written count wins over the grid's frames. At least one frame is kept, as Paint takes
        // a remainder by this number.
        timeline = new Timeline(source, Math.Max(1, (int)(source["count"]?.Number() ?? grid?.FrameCount ?? 1)));
        var half = source["size"]?.Pair() ?? grid?.Size.ToVector() ?? Vector2.Zero;
        var (across, down) = Axes(source["mirror"]);
        // With a mirror, the size is that of one half. A width of 8 gives an axis at 8 and a box
        // 16 wide; 'odd' moves the axis to 7.5, so the box is 15 wide and both halves share the
        // middle column.
        var axis = half - new Vector2(source["mirror"]?.Text == "odd" ? 0.5f : 0, 0);
        (mirrorAcross, mirrorDown) = (across ? axis : null, down ? axis : null);
        Box = new PixelBox(0, 0, (int)(across ? axis.X * 2 : half.X), (int)(down ? axis.Y * 2 : half.Y));
        // 'true' must be caught before Axes, which reads it as across only, while for tiles it
        // means both ways.
        var (wrapsAcross, wrapsDown) = source["tile"]?.Text == "true" ? (true, true) : Axes(source["tile"]);
        grain = new Grain(
            new Cell(wrapsAcross ? Box.Width : 0, wrapsDown ? Box.Height : 0),
            (int)(source["seed"]?.Number() ?? 0)
        );
    }

    /// <summary>The area that the source declares through its size or grid; empty when it has only shapes.</summary>
    public PixelBox Box { get; }

    public int FrameCount => source["frames"]?.Items.Count is > 0 and var listed ? listed : timeline.Count;

    public Cel Paint(int frame, Func<char, bool> includesLetter, bool withShapes = true)
    {
        frame %= FrameCount;
        // The frame's source no longer has the list, so this goes one level deep. The new sketch
        // has its own timeline and is painted at its frame 0.
        if (source["frames"] is { Items.Count: > 0 } frames)
            return new Sketch(source.Frame(frames.Items[frame]), stampDepth).Paint(0, includesLetter, withShapes);

        var strokes = withShapes ? Strokes(frame) : [];
        // Without a size or tiles, the area grows to hold the strokes; otherwise it is exactly the
        // declared box.
        var isFitted = source["size"] == null && grain.Period == default;
        var area = isFitted ? strokes.Aggregate(Box, (all, stroke) => all.Union(stroke.Box)) : Box;
        if (Math.Max(area.Width, area.Height) > LongestSide)
            throw new ArtFault(source.Node, $"A picture can be at most {LongestSide} pixels long.");
        var easel = new Easel(area, grain);
        foreach (var stroke in strokes)
            stroke.Apply(easel);
        PaintGrid(easel, frame, includesLetter);
        // A stroke's box can be larger than what it painted, as filters leave pixels out, so the
        // cel is cropped again. The union keeps the declared box whole even where it is empty.
        return isFitted && strokes.Count > 0 ? easel.Cel.Cropped(easel.Cel.PaintedBox().Union(Box)) : easel.Cel;
    }

    private static (bool Across, bool Down) Axes(ContentNode? node) =>
        node?.Text switch
        {
            null or "false" => (false, false),
            "true" or "x" or "odd" => (true, false),
            "y" => (false, true),
            "xy" => (true, true),
            _ => throw new ArtFault(node, "Expected true, false, x, y or xy."),
        };

    private void PaintGrid(Easel easel, int frame, Func<char, bool> includesLetter)
    {
        // Letters are filtered before their paint is looked up, so one that is left out needs no
        // entry in the key.
        foreach (var letter in grid?.Letters.Where(includesLetter) ?? [])
        {
            var paint = source.PaintOf(letter) ?? throw new ArtFault(source["grid"]!, $"The key has no '{letter}'.");
            var brush = ArtFault.At(paint, () => new Brush(paint.Text, timeline.TimeOf(frame, 0, timeline.Count - 1)));
            easel.Fill(Mirrored(grid!.AreaOf(letter, frame)), brush, withShadow: false);
        }
    }

    private Silhouette Mirrored(Silhouette shape)
    {
        if (mirrorAcross is { } across)
            shape = shape.With(shape.Transformed(Matrix3x2.CreateScale(-1, 1, across)));
        // The second reflection takes the shape already doubled by the first, which fills all four
        // quarters for 'xy'.
        if (mirrorDown is { } down)
            shape = shape.With(shape.Transformed(Matrix3x2.CreateScale(1, -1, down)));
        return shape;
    }

    private List<Stroke> Strokes(int frame)
    {
        List<ShapeLine> lines = [];
        // Hidden lines are read as well, because a combining line needs the one before it for its
        // time.
        foreach (var node in shapes)
            lines.Add(ArtFault.At(node, () => new ShapeLine(node, timeline, frame, lines.LastOrDefault())));
        List<Stroke> strokes = [];
        // A shape owns the combining lines that follow it directly, so hiding the shape drops them
        // too.
        foreach (var (index, line) in lines.Index().Where(entry => entry.Item is { Combination: null, IsShown: true }))
        {
            var changes = lines.Skip(index + 1).TakeWhile(next => next.Combination != null);
            strokes.AddRange(
                ArtFault.At(
                    line.Node,
                    () => (line.Kind == "stamp" ? Stamps(line, frame) : Fills(line, changes)).ToList()
                )
            );
        }
        return strokes;
    }

    private IEnumerable<Stroke> Fills(ShapeLine line, IEnumerable<ShapeLine> changes)
    {
        // A paint of one character is looked up in the key. If the key lacks it, or the paint is
        // longer, the text itself goes to the brush.
        var paint = line.Paint is [var letter] ? source.PaintOf(letter)?.Text : null;
        var brush = new Brush(paint ?? line.Paint, line.Time);
        var filter = line.Filter();
        // The changes are folded into the shape first, in written order, so every copy carries
        // them.
        foreach (var copy in Copies(line, changes.Aggregate(AreaOf(line), Combined)))
        {
            var shape = line.Has("once") ? copy : Mirrored(copy);
            var withShadow = brush.CastsShadow && !line.Has("flat") && !line.Has("behind");
            yield return new Stroke(shape.Box, easel => easel.Fill(shape, brush, withShadow, filter));
        }
    }

    private Silhouette AreaOf(ShapeLine line) =>
        line.Kind != "fill" ? Silhouette.Of(line.Kind, line.Numbers)
        : Box.IsEmpty ? throw new FormatException("'fill' needs the picture to have a size.")
        : Silhouette.Of("rect", [0, 0, Box.Width, Box.Height]);

    /// <summary>
    /// Copies are roughened after they are placed but before they are mirrored, so both halves have
    /// the same edge.
    /// </summary>
    private IEnumerable<Silhouette> Copies(ShapeLine line, Silhouette shape) =>
        Placements(line, shape.Box)
            .Select(shape.Transformed)
            .Select(copy => line.Has("rough") ? copy.Roughened(line.Option("rough"), GrainOf(line)) : copy);

    private Silhouette Combined(Silhouette shape, ShapeLine change)
    {
        // A fault in the change is blamed on its own line. The At around the whole shape catches
        // only FormatException and lets this ArtFault through.
        var copies = ArtFault.At(change.Node, () => Copies(change, AreaOf(change)).ToList());
        return change.Combination switch
        {
            "and" => copies.Aggregate(shape, (all, copy) => all.With(copy)),
            "not" => copies.Aggregate(shape, (all, copy) => all.Without(copy)),
            _ => copies.Aggregate(shape, (all, copy) => all.Within(copy)),
        };
    }

    private IEnumerable<Stroke> Stamps(ShapeLine line, int frame)
    {
        var other = source.Find(line.Paint, line.Node) is { IsPicture: true } found
            ? found
            : throw new FormatException($"There is no picture '{line.Paint}'.");
        if (line.Numbers is not [var x, var y])
            throw new FormatException("Write 'stamp PICTURE x y'.");
        // Without a 'frame' option, the stamped picture runs along with this one's frames.
        var cel = new Picture(other, stampDepth + 1).Frame(
            (int)line.Option("frame", frame),
            outlined: !line.Has("bare")
        );
        // Rounding keeps the stamp on whole pixels. The move comes before the placement, so spins
        // and turns start from where the stamp stands.
        var move = Matrix3x2.CreateTranslation(MathF.Round(x), MathF.Round(y));
        var filter = line.Filter();
        return Placements(line, cel.Box.Transformed(move))
            .Select(placement => cel.Transformed(move * placement))
            .SelectMany(copy =>
                mirrorAcross is { } axis && !line.Has("once")
                    ? [copy, copy.Transformed(Matrix3x2.CreateScale(-1, 1, axis))]
                    : new[] { copy }
            )
            .Select(copy => new Stroke(copy.Box, easel => easel.Stamp(copy, filter)));
    }

    private IEnumerable<Matrix3x2> Placements(ShapeLine line, PixelBox area) =>
        line.Placements(area.Rect.Center, Box.Rect.Center, GrainOf(line));

    /// <summary>
    /// The line's seed is added to the picture's, so changing the picture's seed shifts all its
    /// lines.
    /// </summary>
    private Grain GrainOf(ShapeLine line) => grain with { Seed = grain.Seed + (int)line.Option("seed") };

    /// <summary>
    /// The box is known before any easel exists, which lets Paint measure the area first and apply
    /// the strokes afterwards.
    /// </summary>
    private sealed record Stroke(PixelBox Box, Action<Easel> Apply);
}
