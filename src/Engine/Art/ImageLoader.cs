namespace Undermaw.Engine;

/// <summary>Loads a PNG or JPEG file as a picture of one frame.</summary>
internal sealed class ImageLoader : SpriteLoader
{
    public override bool Handles(ContentFile file) => file.Extension is ".png" or ".jpg" or ".jpeg";

    public override object? Load(ContentFile file, string entry)
    {
        try
        {
            return entry.Length > 0
                ? null
                : new[] { new Sprite(ImageFile.Decode(file.ReadBytes())) { ResourcePath = file.Path } };
        }
        catch (InvalidDataException fault)
        {
            file.Fault(fault.Message);
            return null;
        }
    }
}
