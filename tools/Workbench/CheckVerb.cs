/*
 * Turns the folder arguments into resource paths, runs the content check over them and prints what
 * it found, with the totals last. Describe builds the command, whose action cleans the paths and
 * hands them to Run. Run prints the faults, then the two lists of components, then the two
 * translation warnings, which read the text table from the loaded resources. Only faults, or a
 * check that read no files, make the exit code 1; the lists and warnings leave it alone.
 */
using System.CommandLine;

namespace Undermaw.Workbench;

/// <summary>Loads content with the game's own loader and lists every fault with its file, line and field.</summary>
public sealed class CheckVerb : IVerb
{
    public Command Describe()
    {
        var folders = new Argument<string[]>("folders")
        {
            Description = "Check only these folders or files of content/, and what they refer to.",
            Arity = ArgumentArity.ZeroOrMore,
        };
        var command = new Command("check", "Lists every fault in the content.") { folders };
        // The whole content folder comes back as an empty path and is dropped here, so "content"
        // alone gives Run an empty list, just as no argument does.
        command.SetAction(parsed =>
            Run([.. (parsed.GetValue(folders) ?? []).Select(ToResourcePath).Where(path => path.Length > 0)])
        );
        return command;
    }

    /// <summary>Accepts what a shell completes: "content/Enemies/", "content/Enemies/Bat.yaml"; "content" is all of it.</summary>
    private static string ToResourcePath(string argument)
    {
        const string root = "content";
        // The trailing slash goes before the extension: "content/Enemies/Bat.yaml" becomes
        // "content/Enemies/Bat" here and "Enemies/Bat" below.
        var path = Path.ChangeExtension(argument.Replace('\\', '/').TrimEnd('/'), null);
        if (path == root)
            return "";
        // The slash is part of the prefix, so a sibling such as "contents/Bat" is not cut; a path
        // outside the root is returned whole.
        return path.StartsWith(root + "/", StringComparison.Ordinal) ? path[(root.Length + 1)..] : path;
    }

    /// <summary>A language not yet marked complete shows English for what it lacks: only counted, not refused.</summary>
    private static void WarnOfUntranslated()
    {
        if (Resources.Find<TextTable>(TextTable.Path) is not { } table)
            return;
        var counts = table
            .Languages.Where(language => !table.Complete.Contains(language))
            .Select(language => (language, Missing: table.MissingIn(language).Count()))
            .Where(count => count.Missing > 0)
            .ToList();
        if (counts.Count > 0)
            Console.WriteLine(
                $"Warning: keys shown in English for want of a translation: {string.Join(", ", counts.Select(count => $"{count.language} {count.Missing}"))}"
            );
    }

    /// <summary>A text with no record of the English it was made from cannot be told to have fallen behind it.</summary>
    private static void WarnOfUnrecorded()
    {
        if (Resources.Find<TextTable>(TextTable.Path) is not { } table)
            return;
        var counts = TranslationRecord.Unrecorded(table).ToList();
        if (counts.Count > 0)
            Console.WriteLine(
                $"Warning: texts with no record of the English they were translated from (run translated): {string.Join(", ", counts.Select(count => $"{count.Language} {count.Count}"))}"
            );
    }

    /// <summary>
    /// Single throws unless the type itself carries exactly one UnplacedAttribute, since inherited
    /// ones are not looked at.
    /// </summary>
    private static string DescribeUnplaced(Type type) =>
        $"{type.Name} ({type.GetCustomAttributes(typeof(UnplacedAttribute), false).Cast<UnplacedAttribute>().Single().Reason})";

    private static int Run(string[] folders)
    {
        var report = ContentCheck.Run(ContentLibrary.Installed, SourceFile.ReadCheckout(), folders);
        foreach (var fault in report.Faults)
            Console.WriteLine(fault);
        if (report.UnusedComponents.Count > 0)
            Console.WriteLine(
                $"Components that nothing uses: {string.Join(", ", report.UnusedComponents.Select(type => type.Name))}"
            );
        if (report.UnplacedComponents.Count > 0)
            Console.WriteLine(
                $"Components that wait for their content: {string.Join("; ", report.UnplacedComponents.Select(DescribeUnplaced))}"
            );
        WarnOfUntranslated();
        WarnOfUnrecorded();
        Console.WriteLine($"{report.FileCount} files, {report.Faults.Count} faults");
        // A check that read no files has no faults either, so the file count must be above zero to
        // pass.
        return report.Faults.Count == 0 && report.FileCount > 0 ? 0 : 1;
    }
}
