/*
 * Defines the "sheet" command, which collects pictures from the given paths on a ContactSheet and
 * writes it as a PNG file. AddAll takes each listed resource as frames or, within the room folder,
 * has RoomPortrait paint it. Loading runs inside ContentFaults.Collect, whose faults are printed
 * and turn the exit code to 1.
 */
using System.CommandLine;

namespace Undermaw.Workbench;

/// <summary>Paints the pictures of some folders or families onto one labelled, enlarged sheet.</summary>
public sealed class SheetVerb : IVerb
{
    public Command Describe()
    {
        var paths = new Argument<string[]>("paths")
        {
            Description = "Folders, families, pictures or rooms, such as Art/Effects.",
            Arity = ArgumentArity.OneOrMore,
        };
        var output = new Option<string>("--output", "-o") { Description = "The PNG file to write.", Required = true };
        var zoom = new Option<int?>("--zoom", "-z")
        {
            Description = "The enlargement; by default the greatest that fits.",
        };
        var tiled = new Option<bool>("--tiled")
        {
            Description = "Repeats each frame three times each way, to show seams.",
        };
        var command = new Command("sheet", "Draws a contact sheet of pictures, animations and rooms.")
        {
            paths,
            output,
            zoom,
            tiled,
        };
        command.SetAction(given =>
            Run(
                given.GetRequiredValue(paths),
                given.GetRequiredValue(output),
                given.GetValue(zoom),
                given.GetValue(tiled)
            )
        );
        return command;
    }

    private static int Run(string[] paths, string output, int? zoom, bool tiled)
    {
        var sheet = new ContactSheet(tiled ? 3 : 1);
        // The trailing slash must go, because AddAll cuts the folder's length plus one separator
        // from each path.
        var faults = ContentFaults.Collect(() => Array.ForEach(paths, path => AddAll(sheet, path.TrimEnd('/'))));
        foreach (var fault in faults)
            Console.Error.WriteLine(fault);
        // Render cannot lay out an empty sheet, so without pictures no file is written. Faults do
        // not stop the writing, though the exit code still reports them.
        if (sheet.Count > 0)
            ImageFile.WritePng(sheet.Render(zoom), output);
        Console.WriteLine($"{sheet.Count} pictures, {faults.Count} faults");
        return sheet.Count > 0 && faults.Count == 0 ? 0 : 1;
    }

    private static void AddAll(ContactSheet sheet, string folder)
    {
        foreach (var path in Resources.List(folder))
        {
            // Under "Art/Effects", the path "Art/Effects/Fire" is labelled "Fire". A path that
            // names the picture itself leaves nothing after the cut, so the asset's name serves
            // instead.
            if (Resources.Find<Sprite[]>(path) is { } frames)
                sheet.Add(path.Length > folder.Length ? path[(folder.Length + 1)..] : frames[0].AssetName, frames);
            else if (path.StartsWith(RoomLayout.Folder, StringComparison.OrdinalIgnoreCase) && Resources.Exists(path))
                sheet.Add(Path.GetFileName(path), [RoomPortrait.Paint(path)]);
        }
    }
}
