namespace Undermaw.Engine;

/// <summary>
/// An upright view of the world, centred on its object. Viewport points run from (0, 0) at the picture's lower left
/// corner to (1, 1); screen points are the same in pixels.
/// </summary>
public sealed class Camera : Component
{
    public const float DefaultSize = 5.625f;

    /// <summary>Half the height of the view, in world units.</summary>
    public float orthographicSize = DefaultSize;

    /// <summary>Cameras draw over each other, lowest first.</summary>
    public int depth;

    /// <summary>Fills the picture when this camera is the lowest.</summary>
    public Color backgroundColor = Color.Black;

    /// <summary>The object layers that it shows.</summary>
    public LayerMask cullingMask = LayerMask.All;

    /// <summary>Object layers that it shows unlit, whether or not they are in the culling mask.</summary>
    public LayerMask unlitMask;

    private PoseMemory poseMemory;

    /// <summary>The enabled camera that draws last. Lights and post-processing follow it.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? main = null;
            foreach (var camera in RenderRegistry.Current.Cameras)
                if (main == null || camera.depth > main.depth)
                    main = camera;
            return main;
        }
    }

    /// <summary>Half the width and height of the view, in world units.</summary>
    public Vector2 Extents => new(orthographicSize * Screen.Aspect, orthographicSize);

    /// <summary>The part of the world that it sees.</summary>
    public Rect View => new(Position - Extents, Position + Extents);

    public Vector2 WorldToViewport(Vector2 point) => (point - View.Min) / View.Size;

    public Vector2 ViewportToWorld(Vector2 point) => View.Min + point * View.Size;

    public Vector2 WorldToScreen(Vector2 point) => WorldToViewport(point) * Screen.Size;

    public Vector2 ScreenToWorld(Vector2 point) => ViewportToWorld(ScreenToViewport(point));

    public Vector2 ScreenToViewport(Vector2 point) => point / Screen.Size;

    public Vector2 ViewportToScreen(Vector2 point) => point * Screen.Size;

    internal void RememberPose() => poseMemory.Remember(Position);

    /// <summary>Shifts by whole pixels only, so that things at rest do not shimmer against each other.</summary>
    internal Matrix3x2 WorldToTarget(float blend)
    {
        var middle = RenderFrame.WorldSize.ToVector() / 2;
        var pixelsPerUnit = middle.Y / orthographicSize;
        var center = Position + poseMemory.Offset(Position, blend);
        return Matrix3x2.CreateScale(pixelsPerUnit) with
        {
            Translation = middle - Corners.Snap(center * pixelsPerUnit),
        };
    }

    protected override void Enabled()
    {
        poseMemory = default;
        RenderRegistry.Current.Cameras.Add(this);
    }

    protected override void Disabled() => RenderRegistry.Current.Cameras.Remove(this);
}
