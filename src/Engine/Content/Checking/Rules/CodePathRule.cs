/*
 * Searches the text of the code files for calls on Resources and tries each path it can work out
 * against the content. PathIn takes the path from the call or from a constant, and FaultOf then
 * looks it up. A call that yields no path, or one that the checked content does not include, is
 * passed over.
 */
using System.Text.RegularExpressions;

namespace Undermaw.Engine;

/// <summary>Each path that the code loads, as a literal or a constant of the same file, leads to a resource of that type.</summary>
internal sealed partial class CodePathRule : ContentRule
{
    public override void Check(CheckedContent content)
    {
        foreach (var file in content.Code)
        {
            foreach (Match call in LoadCall().Matches(file.Text))
            {
                if (PathIn(call, file) is { } path && content.Includes(path) && FaultOf(call, path) is { } fault)
                    file.Fault(call.Index, fault);
            }
        }
    }

    private static string? PathIn(Match call, SourceFile file)
    {
        if (call.Groups["literal"].Success)
            return call.Groups["literal"].Value;
        var constant = Regex.Match(file.Text, $"""const string {call.Groups["constant"].Value} =\s*"([^"]*)";""");
        return constant.Success ? constant.Groups[1].Value : null;
    }

    private static string? FaultOf(Match call, string path)
    {
        // These two take a folder, so a single resource in it is enough.
        if (call.Groups["verb"].Value is nameof(Resources.LoadAll) or nameof(Resources.Preload))
            return Resources.List(path).Any() ? null : $"there is nothing in the folder '{path}'";
        // Unless the name fits exactly one type, object stands in, and the lookup then asks for no
        // particular type.
        var type = TypeCatalog.Named(call.Groups["type"].Value, typeof(object)).ToList() is [var only]
            ? only
            : typeof(object);
        return Resources.Find(path, type) is null ? Resources.Current.ExplainMissing(path, type) : null;
    }

    /// <summary>
    /// The lookbehind skips a call with // earlier on its line, since the dot stops at a line
    /// break.
    /// </summary>
    [GeneratedRegex(
        """Resources(?<!//.*)\s*\.(?<verb>Load|LoadText|LoadAll|Preload)(<(?<type>[\w\[\]]+)>)?\(\s*("(?<literal>[^"]*)"|(?<constant>\w+))\s*\)"""
    )]
    private static partial Regex LoadCall();
}
