/*
 * Copies the outline size and colour to the object's SpriteRenderer on each tick, so changes to
 * the public fields show while it runs, and sets the size to 0 when disabled.
 */
namespace Undermaw;

/// <summary>Outlines the sprite on its object while it is enabled.</summary>
public sealed class OutlineSprite : Component
{
    public Color color = Color.White;
    public int outlineSize = 1;

    private SpriteRenderer? spriteRenderer;

    protected override void Enabled()
    {
        spriteRenderer = Get<SpriteRenderer>();
        Outline(outlineSize);
    }

    protected override void Tick() => Outline(outlineSize);

    protected override void Disabled() => Outline(0);

    private void Outline(int size)
    {
        // Without a renderer on the object, all three callers do nothing.
        if (spriteRenderer != null)
            (spriteRenderer.outlineSize, spriteRenderer.outlineColor) = (size, color);
    }
}
