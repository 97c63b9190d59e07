namespace Undermaw.Engine;

/// <summary>Paints the YAML files under Art/ into sprites.</summary>
internal sealed class PictureLoader : SpriteLoader
{
    private const string Folder = "Art";

    public override bool Handles(ContentFile file) => file.IsYaml && file.IsIn(Folder);

    public override IEnumerable<string> Entries(ContentFile file) =>
        file.Path == Palette.Path
            ? []
            : ArtFault
                .Reported(() => PicturesIn(PictureSource.Of(file)).ToArray())
                ?.Select(path => path[file.Path.Length..].TrimStart('/'))
                ?? [];

    public override object? Load(ContentFile file, string entry) =>
        file.Path == Palette.Path
            ? null
            : ArtFault.Reported(() =>
                PictureSource.Of(file).Descendant(entry) is { IsPicture: true } source
                    ? new Picture(source).ToSprites()
                    : null
            );

    private static IEnumerable<string> PicturesIn(PictureSource source)
    {
        var members = source
            .MemberNames.Select(name => ArtFault.Reported(() => source.Member(name)))
            .OfType<PictureSource>();
        return members.SelectMany(PicturesIn).Prepend(source.IsPicture ? source.Path : null).OfType<string>();
    }
}
