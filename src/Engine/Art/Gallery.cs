/*
 * Lists and paints the pictures described by the YAML files of the art folder. Entries walks a
 * file's tree for the names of its pictures, and Find paints one on first request and keeps the
 * result. Faults met while painting are stored beside the frames, so that later calls can report
 * them again without repainting.
 */
using System.Collections.Concurrent;

namespace Undermaw.Engine;

/// <summary>The pictures of a library, each painted once by whichever thread asks for it first.</summary>
internal sealed class Gallery(ContentLibrary library)
{
    private const string Folder = "Art";

    private readonly ConcurrentDictionary<string, Lazy<Painting>> paintings = new(ResourcePaths.Comparer);

    public static bool Holds(ContentFile file) => file.IsYaml && file.IsIn(Folder);

    /// <summary>
    /// ToArray runs the lazy walk inside Reported; otherwise its faults would surface later,
    /// outside it. A picture at the file's own path gets the entry "".
    /// </summary>
    public IEnumerable<string> Entries(ContentFile file) =>
        file.Path == Palette.Path
            ? []
            : ArtFault
                .Reported(() => PicturesIn(PictureSource.Of(library, file)).ToArray())
                ?.Select(path => path[file.Path.Length..].TrimStart('/'))
                ?? [];

    /// <summary>A picture's frames, or null. Its faults are reported to each caller, whoever painted it.</summary>
    public Sprite[]? Find(ContentFile file, string entry)
    {
        if (file.Path == Palette.Path)
            return null;
        // GetOrAdd may build several Lazy objects in a race but hands all callers the stored one,
        // whose Paint runs once.
        var painting = paintings.GetOrAdd($"{file.Name}/{entry}", _ => new(() => Paint(file, entry))).Value;
        foreach (var fault in painting.Faults)
            ContentFaults.Report(fault);
        return painting.Frames;
    }

    private static IEnumerable<string> PicturesIn(PictureSource source)
    {
        // Each member is read under its own Reported, so a faulty one is dropped and its siblings
        // are still listed.
        var members = source
            .MemberNames.Select(name => ArtFault.Reported(() => source.Member(name)))
            .OfType<PictureSource>();
        return members.SelectMany(PicturesIn).Prepend(source.IsPicture ? source.Path : null).OfType<string>();
    }

    private Painting Paint(ContentFile file, string entry)
    {
        Sprite[]? frames = null;
        // A failed painting leaves frames null, and that outcome is cached too.
        var faults = ContentFaults.Collect(() =>
            frames = ArtFault.Reported(() =>
                PictureSource.Of(library, file).Descendant(entry) is { IsPicture: true } source
                    ? new Picture(source).ToSprites()
                    : null
            )
        );
        return new Painting(frames, faults);
    }

    private sealed record Painting(Sprite[]? Frames, IReadOnlyList<ContentFault> Faults);
}
