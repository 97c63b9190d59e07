namespace Undermaw.Engine;

/// <summary>Serves a file of no other kind, such as a room's XML, as its text.</summary>
internal sealed class TextLoader : AssetLoader
{
    public override bool Handles(ContentFile file) => false;

    public override object? Load(ContentFile file, string entry) => entry.Length == 0 ? file.ReadText() : null;
}
