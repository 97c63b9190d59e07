namespace Undermaw.Engine;

/// <summary>
/// The quads of one target, back to front. Renderers add to it in their own space; it moves what they add to whole
/// pixels and drops what cannot be seen. Its state is reset before each renderer draws.
/// </summary>
public sealed partial class DrawList
{
    private Quad[] quads = new Quad[1024];
    private int count;
    private Rect target;
    private Rect targetClip;
    private Matrix3x2 view = Matrix3x2.Identity;
    private Matrix3x2 toTarget = Matrix3x2.Identity;
    private Exposure exposure;

    /// <summary>A single white pixel, for flat colour.</summary>
    public static Bitmap White { get; } = new(1, 1) { [0, 0] = new Pixel(255, 255, 255) };

    public ReadOnlySpan<Quad> Quads => quads.AsSpan(0, count);

    /// <summary>
    /// From the space of what is added to the world (on the overlay, to screen pixels). It starts as the pose of the
    /// renderer's object.
    /// </summary>
    public Matrix3x2 Transform
    {
        get;
        set
        {
            field = value;
            toTarget = value * view;
        }
    } = Matrix3x2.Identity;

    /// <summary>Hides whatever is added outside this area of the world (on the overlay, of the screen).</summary>
    public Rect? Clip
    {
        get;
        set
        {
            field = value;
            targetClip = value is { } area
                ? new Corners(area).Transformed(view).Snapped().Bounds.Intersection(target)
                : target;
        }
    }

    public Material Material { get; set; }

    /// <summary>From the space of what is added to the target's pixels, before they are moved to whole ones.</summary>
    internal Matrix3x2 ToTarget => toTarget;

    /// <summary>Pictures that renderers made since the list was reset, each new to the atlas: a frame makes only a few.</summary>
    internal int PicturesMade { get; set; }

    /// <summary>How far the renderer's object is drawn from where it stands, because poses blend between steps.</summary>
    public Vector2 BlendOffset { get; private set; }

    /// <summary>What can be seen, in the space of what is added: large things skip the rest.</summary>
    public Rect VisibleArea =>
        Matrix3x2.Invert(toTarget, out var fromTarget)
            ? new Corners(targetClip).Transformed(fromTarget).Bounds
            : default;

    /// <summary>Adds a rectangle of flat colour.</summary>
    public void Add(Rect area, Color color) => Add(White, area, color);

    /// <summary>Adds a sprite at its own size, with its pivot on <paramref name="position"/>.</summary>
    public void Add(Sprite sprite, Vector2 position, Color tint)
    {
        var bounds = sprite.Bounds;
        Add(sprite.Bitmap, new Rect(bounds.Min + position, bounds.Max + position), tint);
    }

    public void Add(Bitmap bitmap, Rect area, Color tint) =>
        Add(bitmap, new Rect(0, 0, bitmap.Width, bitmap.Height), area, tint);

    /// <summary>Adds the part <paramref name="source"/> of a bitmap: in its pixels, counted from its top left corner.</summary>
    public void Add(Bitmap bitmap, Rect source, Rect area, Color tint) => Add(bitmap, source, new Corners(area), tint);

    /// <inheritdoc cref="Add(Bitmap, Rect, Rect, Color)"/>
    public void Add(Bitmap bitmap, Rect source, in Corners corners, Color tint)
    {
        var placed = corners.Transformed(toTarget);
        if (placed.IsUpright)
            placed = placed.Snapped();
        var shown = placed.Bounds.Intersection(targetClip);
        var isVisible = tint.A > 0 && shown.Width > 0 && shown.Height > 0;
        if (!isVisible)
            return;

        if (count == quads.Length)
            Array.Resize(ref quads, count * 2);
        var lit = Material == Material.Normal ? exposure : Exposure.None;
        quads[count++] = new Quad(bitmap, source, placed, tint.ToPixel(), Material, lit, targetClip);
    }

    internal void Reset(Vector2 targetSize)
    {
        count = 0;
        PicturesMade = 0;
        target = new Rect(Vector2.Zero, targetSize);
    }

    internal void Begin(
        in Matrix3x2 worldToTarget,
        in Matrix3x2 pose,
        Vector2 blendOffset,
        Material material,
        Exposure lit
    )
    {
        view = worldToTarget;
        exposure = lit;
        BlendOffset = blendOffset;
        Transform = pose with { Translation = pose.Translation + blendOffset };
        Clip = null;
        Material = material;
    }
}
