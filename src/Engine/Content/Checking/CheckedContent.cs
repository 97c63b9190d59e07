namespace Undermaw.Engine;

/// <summary>What a <see cref="ContentRule"/> looks at: the part of the content under check, loaded, and the game's code.</summary>
public sealed class CheckedContent
{
    private readonly IReadOnlyList<string> folders;

    internal CheckedContent(IReadOnlyList<string> folders, IReadOnlyList<SourceFile> code)
    {
        this.folders = folders;
        Code = code;
    }

    public IReadOnlyList<SourceFile> Code { get; }

    public IEnumerable<ContentFile> Files =>
        Resources.Library.Files.Where(file =>
            Includes(file.Path) || folders.Any(folder => ResourcePaths.IsBelow(folder, file.Path))
        );

    /// <summary>Every component, record and plain member that was bound.</summary>
    public IReadOnlyList<ContentSite> Sites { get; internal set; } = [];

    /// <summary>Whether a resource path lies in the folders under check.</summary>
    public bool Includes(string path) =>
        folders.Count == 0 || folders.Any(folder => ResourcePaths.IsAtOrBelow(path, folder));

    public IEnumerable<(T Value, ContentSite Site)> All<T>() =>
        Sites.Where(site => site.Value is T).Select(site => ((T)site.Value, site));

    /// <summary>Each text, unless empty, in a member that bears the attribute and holds a text or a list of them.</summary>
    public IEnumerable<(string Text, string Field, ContentSite Site)> TextsMarked<TAttribute>()
        where TAttribute : Attribute =>
        from site in Sites
        from member in BoundMember.Of(site.Value.GetType())
        where member.Attribute<TAttribute>() is not null
        let value = member.Get(site.Value)
        from text in value as IEnumerable<string> ?? [value as string ?? ""]
        where !string.IsNullOrEmpty(text)
        select (text, member.Name, site);
}
