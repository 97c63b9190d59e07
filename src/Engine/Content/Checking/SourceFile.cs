namespace Undermaw.Engine;

/// <summary>A file of the game's code, for rules about what the code asks of content.</summary>
public sealed record SourceFile(string Name, string Text)
{
    /// <summary>The code under src/ in the checkout; none for a published program.</summary>
    public static IReadOnlyList<SourceFile> ReadCheckout()
    {
        if (ContentLibrary.CheckoutFolder is not { } checkout)
            return [];
        return
        [
            .. from path in Directory.EnumerateFiles(Path.Combine(checkout, "src"), "*.cs", SearchOption.AllDirectories)
            let name = Path.GetRelativePath(checkout, path).Replace('\\', '/')
            where !name.Contains("/obj/")
            select new SourceFile(name, File.ReadAllText(path)),
        ];
    }

    /// <summary>Reports a fault at the line that holds this position in the text.</summary>
    public void Fault(int position, string message) =>
        ContentFaults.Report(new ContentFault(Name, Text.AsSpan(0, position).Count('\n') + 1, "", message));
}
