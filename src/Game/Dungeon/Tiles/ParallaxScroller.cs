namespace Undermaw;

/// <summary>
/// A background picture that slides against the camera and, with its twin one picture to its right, never ends. Under
/// the camera a speed below 1 puts it far away; under the scene's root a speed between -1 and 0 does.
/// </summary>
public sealed class ParallaxScroller : Component
{
    /// <summary>The width of the picture and of its twin, in units: the view's.</summary>
    private const float PictureWidth = 20;

    /// <summary>The camera that it follows; the main one unless given.</summary>
    public Camera? baseCamera;
    public required SpriteRenderer parallaxObj;
    public float parallaxSpeed;
    public float xOffset;
    public float yOffset;
    public float zOffset = 20;

    private SpriteRenderer _spriteRenderer = null!;

    public void SetSprite(Sprite? sprite) => _spriteRenderer.sprite = parallaxObj.sprite = sprite;

    protected override void Created() => _spriteRenderer = Require<SpriteRenderer>();

    // Late, so that it reads where the camera stands in the frame that is drawn, and does not jitter behind it.
    protected override void LateTick()
    {
        var camera = baseCamera != null ? baseCamera : Camera.Main;
        if (camera == null)
            return;
        var view = camera.Position;
        // Both tests read where the pictures were put in the frame before.
        if (parallaxObj.Position.X < view.X)
            xOffset += PictureWidth;
        if (Position.X > view.X)
            xOffset -= PictureWidth;
        SceneObject.LocalPosition = new Vector2(xOffset, yOffset) - view * parallaxSpeed;
        SceneObject.LocalZ = zOffset;
    }
}
