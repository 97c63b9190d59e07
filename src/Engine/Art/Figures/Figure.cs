/*
 * Splits a picture into named pieces and paints them in a pose. The constructor shares out the
 * sketch's letters and settles the drawing order, which the list of pieces holds from then on.
 * Paint has Placed move each piece by its own pose, its parents' and the whole's, then draws the
 * results over one another from the back. Lineage supplies the parents, and Named resolves the
 * names that pieces use for each other or throws an ArtFault.
 */
namespace Undermaw.Engine;

/// <summary>A picture as jointed pieces, back to front. Whatever no piece takes is the body, so any picture can be posed.</summary>
internal sealed class Figure
{
    public const string Body = "body";

    /// <summary>
    /// In pixels: how far a turn must carry the far end of a piece before it is drawn as a turn.
    /// </summary>
    private const float LeastVisibleStray = 1.5f;

    private readonly List<FigurePiece> pieces = [];

    public Figure(PictureSource source, int stampDepth)
    {
        var sketch = new Sketch(source, stampDepth);
        // A body that is not listed goes first, and so behind the rest.
        var names = source.PieceNames.Contains(Body) ? source.PieceNames : source.PieceNames.Prepend(Body);
        var parts = names.Select(name => (Name: name, Source: source.Piece(name))).ToArray();
        var taken = string.Concat(parts.Select(part => part.Source["letters"]?.Text));
        foreach (var (name, part) in parts)
        {
            // The body takes its own letters and also those that no piece claims, so no letter is
            // left out.
            var letters = part["letters"]?.Text ?? "";
            pieces.Add(
                new FigurePiece(
                    name,
                    part,
                    sketch,
                    letter => letters.Contains(letter) || name == Body && !taken.Contains(letter),
                    stampDepth
                )
            );
        }
        // The array is a copy, since the loop reorders the list. A piece is removed before its
        // target is looked up, so that the index is right for the shortened list: with body, arm,
        // head and the head behind the body, the order becomes head, body, arm.
        foreach (var piece in pieces.Where(piece => piece.Behind != null).ToArray())
        {
            pieces.Remove(piece);
            pieces.Insert(pieces.IndexOf(Named(piece.Behind!)), piece);
        }
        RestBox = pieces.Aggregate(default(PixelBox), (all, piece) => all.Union(piece.Box));
    }

    public PixelBox RestBox { get; }

    public int FrameCount => pieces.Max(piece => piece.FrameCount);

    public bool Has(string name) => pieces.Exists(piece => piece.Name == name);

    /// <summary>The middle of what touches the floor at rest, to the whole pixel.</summary>
    public float BetweenFeet()
    {
        // Bottom is exclusive, so the crop keeps only the lowest painted row. Its centre is
        // rounded down: 5.5 gives 5.
        var rest = Paint(Pose.Rest, 0, Vector2.Zero);
        var painted = rest.PaintedBox();
        var soles = rest.Cropped(painted with { Top = painted.Bottom - 1 }).PaintedBox();
        return MathF.Floor(soles.Rect.Center.X);
    }

    public Cel Paint(Pose pose, int frame, Vector2 pivot)
    {
        if (pose == Pose.Rest && pieces is [var only])
            return only.Drawing(null, frame);
        // All pieces are placed before any is drawn, because the canvas must be large enough for
        // their joint box. The array keeps them from being placed again in the second pass.
        var placed = pieces.Select(piece => (piece.HasEdge, Cel: Placed(piece, pose, frame, pivot))).ToArray();
        var whole = new Cel(placed.Aggregate(default(PixelBox), (all, part) => all.Union(part.Cel.Box)));
        foreach (var (hasEdge, cel) in placed)
        {
            // Darkened before the piece is drawn, so the edge falls on what lies behind it and not
            // on later pieces.
            if (hasEdge)
                DarkenAround(cel, whole);
            whole.Draw(cel);
        }
        var painted = whole.PaintedBox();
        // Brings the lowest painted row back to the floor: with a rest bottom of 16 and a painted
        // bottom of 14, the picture moves down by 2.
        var drop = pose[Pose.Whole].IsGrounded ? RestBox.Bottom - painted.Bottom : 0;
        return whole.Cropped(painted).Transformed(Matrix3x2.CreateTranslation(0, drop));
    }

    private static void DarkenAround(Cel piece, Cel under)
    {
        // The outline's dots that are empty in the piece itself are the ring around it.
        foreach (var (x, y) in piece.Outlined(dot => dot).Painted().Where(at => piece[at.X, at.Y].IsEmpty))
            under[x, y] = under[x, y].Shifted(-2);
    }

    // Whole-pixel moves, and no turn too slight to show as one, keep small pieces from crumbling as they move.
    private static Matrix3x2 Steadied(Matrix3x2 matrix, PixelBox box, Vector2 joint)
    {
        // M12 holds the sine of a turn. A piece 10 pixels long turned by 5 degrees strays about
        // 0.9 and is only scaled; at 10 degrees it strays about 1.7 and is turned.
        var stray = MathF.Abs(matrix.M12) * MathF.Max(box.Width, box.Height);
        var size = new Vector2(float.Hypot(matrix.M11, matrix.M12), float.Hypot(matrix.M21, matrix.M22));
        var isSlightTurn = matrix is { M11: > 0, M22: > 0 } && stray < LeastVisibleStray;
        var shape = isSlightTurn ? Matrix3x2.CreateScale(size) : matrix with { Translation = default };
        // The move is measured at the joint: a shift of (2.7, -0.2) becomes (3, 0), and the shape
        // is applied about the joint so as not to disturb it.
        var move = Vector2.Round(Vector2.Transform(joint, matrix) - joint);
        return Matrix3x2.CreateTranslation(-joint) * shape * Matrix3x2.CreateTranslation(joint + move);
    }

    private Cel Placed(FigurePiece piece, Pose pose, int frame, Vector2 pivot)
    {
        var lineage = Lineage(piece);
        // From the piece outwards, so chain[0] is its own pose and the last is the whole's. One
        // hidden link hides the piece.
        PiecePose[] chain = [.. lineage.Select(part => pose[part.Name]), pose[Pose.Whole]];
        if (chain.Any(link => link.IsHidden))
            return new Cel(default);
        var joint = piece.Joint ?? pivot;
        var matrix = Matrix3x2.Identity;
        foreach (var part in lineage)
        {
            // An undrawn arm still swings its weapon, about the weapon's own joint.
            joint = part.Joint ?? joint;
            // The piece's own motion comes first and each parent's after it, so every joint can be
            // given where it lies at rest.
            matrix *= pose[part.Name].About(joint);
        }
        matrix *= pose[Pose.Whole].About(pivot);
        // The piece's own variant goes before the whole's; those of its parents are not asked.
        var drawing = piece.Drawing(chain[0].Variant ?? chain[^1].Variant, frame);
        // Rounded after adding, so that small shares count: 0.4 and 0.4 give 1, not 0.
        var light = Maths.RoundToInt(chain.Sum(link => link.Light));
        return drawing
            .Transformed(Steadied(matrix, drawing.PaintedBox(), piece.Joint ?? pivot))
            .Mapped((dot, at) => Grain.Dither(at.X, at.Y) > chain[0].Fade ? dot.Shifted(light) : default);
    }

    private List<FigurePiece> Lineage(FigurePiece piece)
    {
        List<FigurePiece> lineage = [piece];
        // Ends at a piece without a parent or one that hangs from the whole. The check for repeats
        // keeps a ring of parents from looping forever.
        while (lineage[^1].Parent is { Text: not Pose.Whole } parent)
            lineage.Add(
                lineage.Contains(Named(parent))
                    ? throw new ArtFault(parent, "This piece hangs from itself.")
                    : Named(parent)
            );
        return lineage;
    }

    private FigurePiece Named(ContentNode name) =>
        pieces.Find(piece => piece.Name == name.Text) ?? throw new ArtFault(name, $"There is no piece '{name.Text}'.");
}
