namespace Undermaw.Engine;

/// <summary>How resource paths compare and combine: parts joined by "/", whatever their case.</summary>
internal static class ResourcePaths
{
    public const string BlameLead = " (in ";

    public static StringComparer Comparer => StringComparer.OrdinalIgnoreCase;

    public static bool IsBelow(string path, string folder)
    {
        var stem = folder.AsSpan().TrimEnd('/');
        return stem.IsEmpty
            || (
                path.Length > stem.Length
                && path[stem.Length] == '/'
                && path.StartsWith(stem, StringComparison.OrdinalIgnoreCase)
            );
    }

    public static bool IsAtOrBelow(string path, string folder) =>
        Comparer.Equals(path, folder) || IsBelow(path, folder);

    public static string Join(string path, string entry) => entry.Length > 0 ? $"{path}/{entry}" : path;

    /// <summary>Names the resource that a fault shows in, when its node was inherited from another file.</summary>
    public static string Blame(ContentNode node, string path) =>
        path.Length == 0 || IsAtOrBelow(path, Path.ChangeExtension(node.File, null)) ? "" : $"{BlameLead}{path})";

    public static string LastPart(string path) => path[(path.LastIndexOf('/') + 1)..];
}
