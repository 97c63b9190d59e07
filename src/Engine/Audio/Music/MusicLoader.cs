namespace Undermaw.Engine;

/// <summary>Reads the scores under Music, one piece a file.</summary>
internal sealed class MusicLoader : AssetLoader
{
    public override bool Handles(ContentFile file) => file.IsYaml && file.IsIn("Music");

    public override object? Load(ContentFile file, string entry) =>
        entry.Length == 0 ? new ScoreReader(file.Root).Read()?.Prepared() : null;
}
