namespace Undermaw.Engine;

/// <summary>One moving part of a figure: the letters that it takes from the figure's grid, and any drawing of its own.</summary>
internal sealed class FigurePiece
{
    private readonly PictureSource source;
    private readonly Sketch figure;
    private readonly Func<char, bool> takesLetter;
    private readonly int stampDepth;
    private readonly Cel[] frames;

    public FigurePiece(string name, PictureSource source, Sketch figure, Func<char, bool> takesLetter, int stampDepth)
    {
        (Name, this.source, this.figure, this.takesLetter, this.stampDepth) = (
            name,
            source,
            figure,
            takesLetter,
            stampDepth
        );
        frames = Paint(source, withFigure: true);
        var painted = frames[0].PaintedBox();
        if (!painted.IsEmpty || source["joint"] is { IsList: true })
            Joint = source["joint"]?.PlaceOn(painted) ?? painted.Rect.Center;
    }

    public string Name { get; }
    public int FrameCount => frames.Length;
    public PixelBox Box => frames.Aggregate(default(PixelBox), (all, frame) => all.Union(frame.Box));
    public ContentNode? Parent => source["parent"];
    public ContentNode? Behind => source["behind"];

    /// <summary>Whether a dark line parts it from the pieces that it covers.</summary>
    public bool HasEdge => source["edge"]?.Text == "true";

    /// <summary>The point that it turns about; null for a piece of the rig that the figure does not draw.</summary>
    public Vector2? Joint { get; }

    /// <summary>A variant that the piece lacks is ignored: a shared motion may ask for more than a figure has.</summary>
    public Cel Drawing(string? variant, int frame)
    {
        if (int.TryParse(variant, out var chosen))
            return frames[Grain.Wrap(chosen, frames.Length)];
        var drawings =
            variant != null && source.Member(variant) is { } other ? Paint(other, withFigure: false) : frames;
        return drawings[frame % drawings.Length];
    }

    private Cel[] Paint(PictureSource drawing, bool withFigure)
    {
        var own = new Sketch(drawing, stampDepth);
        var move = Matrix3x2.CreateTranslation(drawing["at"]?.Pair() ?? Vector2.Zero);
        var cels = new Cel[Math.Max(own.FrameCount, figure.FrameCount)];
        for (var frame = 0; frame < cels.Length; frame++)
        {
            var cel = withFigure ? figure.Paint(frame, takesLetter, withShapes: Name == Figure.Body) : new Cel(default);
            if (drawing.HasDrawing)
            {
                var top = own.Paint(frame, _ => true).Transformed(move);
                cel = cel.Cropped(cel.Box.Union(top.Box));
                cel.Draw(top);
            }
            cels[frame] = OneSideOf(cel);
        }
        return cels;
    }

    private Cel OneSideOf(Cel cel)
    {
        var middle = (int)figure.Box.Rect.Center.X;
        return source["side"] switch
        {
            null => cel,
            { Text: "left" } => cel.Cropped(cel.Box with { Right = middle }),
            { Text: "right" } => cel.Cropped(cel.Box with { Left = middle }),
            var side => throw new ArtFault(side, "Expected left or right."),
        };
    }
}
