namespace Undermaw.Engine;

/// <summary>Serves the text table, as a <see cref="TextTable"/> or as XML. The files under Text/ are only its source.</summary>
internal sealed class TextTableLoader : AssetLoader
{
    private const string SourceFolder = "Text";

    /// <summary>Reading every language's files would lengthen the wait for the title, so the table is made aside.</summary>
    public override bool IsMadeAhead => true;

    public override bool Handles(ContentFile file) => IsTable(file) || file.IsIn(SourceFolder);

    public override IEnumerable<string> Entries(ContentFile file) => IsTable(file) ? [""] : [];

    public override object? Load(ContentFile file, string entry) =>
        IsTable(file) && entry.Length == 0
            ? new TextTable(
                file.Root.Without(TextTable.CompleteKey).As<Dictionary<string, string>>() ?? [],
                file.Root.Get<List<string>>(TextTable.CompleteKey, [])
            )
            : null;

    public override object? Convert(object asset, Type wanted) =>
        wanted == typeof(string) ? ((TextTable)asset).ToXml() : base.Convert(asset, wanted);

    private static bool IsTable(ContentFile file) => ResourcePaths.Comparer.Equals(file.Path, TextTable.Path);
}
