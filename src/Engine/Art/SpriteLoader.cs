namespace Undermaw.Engine;

/// <summary>Loads pictures as their frames, and serves the first one where a single sprite or bitmap is wanted.</summary>
internal abstract class SpriteLoader : AssetLoader
{
    public override object? Convert(object asset, Type wanted) =>
        wanted.IsInstanceOfType(asset) ? asset
        : wanted == typeof(Sprite) ? ((Sprite[])asset)[0]
        : wanted == typeof(Bitmap) ? ((Sprite[])asset)[0].Bitmap
        : null;
}
