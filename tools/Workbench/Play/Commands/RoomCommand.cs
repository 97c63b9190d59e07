/*
 * Matches a word against the rooms of the current floor and hands the first hit to GoTo, or prints
 * the list when no word is given.
 */
namespace Undermaw.Workbench;

/// <summary>Skips the walk to a room of the present floor.</summary>
public sealed class RoomCommand()
    : PlayCommand("room [NAME]", "Enters the room whose name or type contains NAME, or lists them.")
{
    public override void Run(Playthrough play, Arguments arguments)
    {
        var nodes =
            StageManager.CurrentDungeon?.Generator.SortedDungeon
            ?? throw new ScriptException("the hero is on no floor");
        var listing = string.Join(", ", nodes.Select(Describe));
        if (!arguments.HasMore)
        {
            play.Output.WriteLine(listing);
            return;
        }
        var wanted = arguments.Word();
        // Case is ignored and the type in brackets counts too, so a short word can fit several
        // rooms; the first in the list's order wins.
        var found = nodes.Find(node => Describe(node).Contains(wanted, StringComparison.OrdinalIgnoreCase));
        play.GoTo(found ?? throw new ScriptException($"this floor has only {listing}"));
    }

    private static string Describe(IProceduralDungeon node) =>
        $"{node.RoomObject.SceneObject.Name} ({node.RoomObject.Type})";
}
