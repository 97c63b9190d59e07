namespace Undermaw;

/// <summary>Lays out rows of rays along the edges of its object's box, for whatever feels its way by casting them.</summary>
public class BasicRaycastController : Component
{
    /// <summary>Rays start this far inside the box, so that they still find a surface that it rests on.</summary>
    public const float skinWidth = 0.015f;

    /// <summary>Layers that block it besides the tiles.</summary>
    public LayerMask collisionMask;
    public int horizontalRayCount = 4;
    public int verticalRayCount = 4;

    /// <summary>False takes the corners from <see cref="manualRaycastOrigins"/> instead of the box collider.</summary>
    public bool autoDetectRaycastOrigins = true;

    /// <summary>Corners relative to the object's position.</summary>
    public RaycastOrigins manualRaycastOrigins;

    private BoxCollider? box;
    private bool hasSpacing;

    public RaycastOrigins raycastOrigins { get; private set; }
    public float horizontalRaySpacing { get; private set; }
    public float verticalRaySpacing { get; private set; }

    public void UpdateRaycastOrigins()
    {
        if (autoDetectRaycastOrigins && box != null)
            raycastOrigins = RaycastOrigins.Of(box.Bounds.Grown(-skinWidth));
        else
            SetManualRaycastOrigins();

        // It can be moved in the very frame of its spawning, before it has started.
        if (!hasSpacing)
            CalculateRaySpacing();
    }

    public void SetManualRaycastOrigins() => raycastOrigins = manualRaycastOrigins.MovedBy(Position);

    /// <summary>Spreads the rays over the corners as they stand. A box that is resized later keeps its spacing.</summary>
    public void CalculateRaySpacing()
    {
        horizontalRayCount = Math.Max(horizontalRayCount, 2);
        verticalRayCount = Math.Max(verticalRayCount, 1);
        horizontalRaySpacing = (raycastOrigins.topLeft.Y - raycastOrigins.bottomLeft.Y) / (horizontalRayCount - 1);
        verticalRaySpacing = (raycastOrigins.topRight.X - raycastOrigins.topLeft.X) / Math.Max(verticalRayCount - 1, 1);
        hasSpacing = true;
    }

    protected override void Created() => box = Get<BoxCollider>();

    protected override void Started()
    {
        hasSpacing = false;
        UpdateRaycastOrigins();
    }

    /// <summary>Where a ray leaves the left (-1) or right (1) side, counting from the bottom.</summary>
    protected Vector2 SideRayOrigin(float directionX, int ray) =>
        (directionX < 0 ? raycastOrigins.bottomLeft : raycastOrigins.bottomRight)
        + Vector2.Up * (horizontalRaySpacing * ray);

    /// <summary>Where a ray leaves the bottom (-1) or top (1) edge, counting from the left. A lone ray is in the middle.</summary>
    protected Vector2 EdgeRayOrigin(float directionY, int ray) =>
        (directionY < 0 ? raycastOrigins.bottomLeft : raycastOrigins.topLeft)
        + Vector2.Right * (verticalRaySpacing * (verticalRayCount == 1 ? 0.5f : ray));

    /// <summary>The free distance between the box's surface and what a ray met.</summary>
    protected static float Gap(in RayHit hit) => hit.Distance - skinWidth;
}
