namespace Undermaw;

/// <summary>A frame that now and then shows one of the pictures that the player put in the data folder.</summary>
public sealed class RandomPicture : Component
{
    public required SpriteRenderer spriteRenderer;

    protected override void Started()
    {
        if (MyTileManager.Instance.GetRandomPicture() is { } picture)
            Hang(picture);
    }

    // A photograph read at sixteen pixels a unit would cover the room: it is shrunk to fit the frame's own picture.
    private void Hang(Sprite picture)
    {
        var canvas = spriteRenderer.sprite?.Size ?? picture.Size;
        var fit = MathF.Min(canvas.X / picture.Size.X, canvas.Y / picture.Size.Y);
        spriteRenderer.sprite = picture;
        spriteRenderer.SceneObject.LocalScale *= fit;
    }
}
