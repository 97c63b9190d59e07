namespace Undermaw;

/// <summary>A background picture that drifts against the camera and, with its twin beside it, never ends.</summary>
public sealed class ParallaxScroller : Component
{
    private const float PictureWidth = 20;

    public required Camera baseCamera;
    public required SpriteRenderer parallaxObj;
    public float parallaxSpeed;
    public float xOffset;
    public float yOffset;

    public void SetSprite(Sprite? sprite) => Require<SpriteRenderer>().sprite = parallaxObj.sprite = sprite;

    protected override void Tick()
    {
        var view = baseCamera.Position;
        if (parallaxObj.Position.X < view.X)
            xOffset += PictureWidth;
        if (Position.X > view.X)
            xOffset -= PictureWidth;
        SceneObject.LocalPosition = new Vector2(xOffset, yOffset) - view * parallaxSpeed;
    }
}
