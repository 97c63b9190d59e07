namespace Undermaw;

/// <summary>A repeating backdrop under the camera, which slides as the camera moves and can drift by itself.</summary>
public sealed class ParallaxLayer : Component
{
    public enum RepeatType
    {
        RepeatX,
        RepeatY,
        RepeatXY,
        NoRepeat,
    }

    private const float TileHeight = 12;
    private static readonly Vector2[] Corners = [new(0, 0), new(1, 0), new(0, 1), new(1, 1)];

    public Sprite? sprite;
    public Camera? baseCamera;
    public float parallaxSpeed;
    public float spriteScaleX = 1;
    public float spriteScaleY = 1;
    public SortingLayer layer = SortingLayer.Background;
    public int orderInLayer;
    public float xValue;
    public float yValue;
    public float snowSpeedX;
    public float snowSpeedY;

    /// <summary>The width of the sprite, in units.</summary>
    public float xScale = 20;
    public RepeatType repeatType = RepeatType.RepeatXY;
    public Color color = Color.White;

    private SpriteRenderer[] objects = [];

    private Vector2 TileSize => new(xScale * spriteScaleX, TileHeight * spriteScaleY);

    public void SetRepeatType(RepeatType type)
    {
        repeatType = type;
        var repeatsX = type is RepeatType.RepeatX or RepeatType.RepeatXY;
        var repeatsY = type is RepeatType.RepeatY or RepeatType.RepeatXY;
        for (var i = 0; i < objects.Length; i++)
            objects[i].SceneObject.SetActive((repeatsX || Corners[i].X == 0) && (repeatsY || Corners[i].Y == 0));
    }

    public void SetSprite(Sprite? newSprite)
    {
        sprite = newSprite;
        foreach (var copy in objects)
            (copy.sprite, copy.color) = (sprite, sprite is null ? Color.Clear : color);
        if (sprite is not null)
            xScale = sprite.PixelSize.X / Sprite.DefaultPixelsPerUnit;
        ResetPosition();
    }

    public void ResetPosition()
    {
        for (var i = 0; i < objects.Length; i++)
            objects[i].SceneObject.LocalPosition = Corners[i] * TileSize;
    }

    protected override void Created()
    {
        objects =
        [
            .. Corners.Select(_ =>
                new SceneObject("Copy", SceneObject).Add(
                    new SpriteRenderer { sortingLayer = layer, sortingOrder = orderInLayer }
                )
            ),
        ];
        SetSprite(sprite);
        SetRepeatType(repeatType);
    }

    // Late, so that it follows the camera's move of this frame and does not jitter.
    protected override void LateTick()
    {
        xValue -= snowSpeedX * Clock.Delta;
        yValue -= snowSpeedY * Clock.Delta;
        var eye = baseCamera != null ? baseCamera.SceneObject.LocalPosition : Vector2.Zero;
        var travel = (eye - new Vector2(xValue, yValue)) * parallaxSpeed;
        // Sideways it wraps the same way on both sides of the origin, or a room to the left of it would see a gap.
        SceneObject.LocalPosition = -new Vector2(Maths.Repeat(travel.X, TileSize.X), travel.Y % TileSize.Y);
    }
}
