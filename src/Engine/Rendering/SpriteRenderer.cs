/*
 * Draws one sprite around its object's origin, whole, sliced or tiled as drawMode says. Draw
 * mirrors the list's transform first, then adds any outline as four shifted copies, and last the
 * picture over them. Bounds shares Area and Flip with the drawing but leaves the outline out.
 */
namespace Undermaw.Engine;

/// <summary>Shows a sprite with its pivot on the object.</summary>
public sealed class SpriteRenderer : Renderer, IShowsSprite
{
    private static readonly Vector2[] OutlineSides = [Vector2.Left, Vector2.Right, Vector2.Up, Vector2.Down];

    public Sprite? sprite;
    public Color color = Color.White;
    public bool flipX;
    public bool flipY;
    public DrawMode drawMode;

    /// <summary>The area that a sliced or tiled sprite fills, in units.</summary>
    public Vector2 size = Vector2.One;

    /// <summary>The width of the outline in the sprite's pixels; 0 for none.</summary>
    public int outlineSize;
    public Color outlineColor = Color.White;

    /// <summary>The upright box around what it shows, in the world.</summary>
    public Rect Bounds => new Corners(Area).Transformed(Flip * SceneObject.LocalToWorld).Bounds;

    private Matrix3x2 Flip => Matrix3x2.CreateScale(flipX ? -1 : 1, flipY ? -1 : 1);

    /// <summary>
    /// Before any flip: a size of (4, 2) with a pivot of (0.5, 0) spans (-2, 0) to (2, 2).
    /// </summary>
    private Rect Area =>
        sprite is null ? default
        : drawMode == DrawMode.Simple ? sprite.Bounds
        : new Rect(-sprite.Pivot * size, (Vector2.One - sprite.Pivot) * size);

    void IShowsSprite.Show(Sprite frame) => sprite = frame;

    protected internal override void Draw(DrawList list)
    {
        if (sprite is null)
            return;
        // The left factor applies first, so the sprite mirrors about its pivot before the object's
        // transform places it.
        if (flipX || flipY)
            list.Transform = Flip * list.Transform;
        if (outlineSize > 0)
            DrawOutline(list, sprite);
        DrawPicture(list, sprite, Vector2.Zero, color);
    }

    private void DrawOutline(DrawList list, Sprite picture)
    {
        list.Material = Material.Flash;
        // Fading the sprite fades its outline too: alphas of 0.5 and 0.5 give 0.25.
        var tint = outlineColor.WithAlpha(outlineColor.A * color.A);
        // Pixels become units here: 2 at 16 pixels per unit shift by 0.125.
        foreach (var side in OutlineSides)
            DrawPicture(list, picture, side * outlineSize / picture.PixelsPerUnit, tint);
        // The picture that follows needs the renderer's own material.
        list.Material = material;
    }

    private void DrawPicture(DrawList list, Sprite picture, Vector2 offset, Color tint)
    {
        var (min, max) = Area;
        var area = new Rect(min + offset, max + offset);
        if (drawMode == DrawMode.Simple)
            list.Add(picture.Bitmap, area, tint);
        else if (drawMode == DrawMode.Sliced)
            list.AddSliced(picture, area, 1 / picture.PixelsPerUnit, tint);
        else
            list.AddTiled(picture, area, 1 / picture.PixelsPerUnit, tint);
    }
}
