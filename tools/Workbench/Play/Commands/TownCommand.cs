/*
 * Splits each KEY=VALUE word and writes it to the save slot while StartInTown prepares it, keeping
 * the current seed.
 */
namespace Undermaw.Workbench;

/// <summary>Skips the title and the tutorial.</summary>
public sealed class TownCommand()
    : PlayCommand("town [KEY=VALUE...]", "Starts in town, with some whole numbers or flags saved.")
{
    public override void Run(Playthrough play, Arguments arguments)
    {
        var entries = arguments.Rest().Select(entry => entry.Split('=', 2)).ToList();
        play.StartInTown(play.Seed, slot => entries.ForEach(entry => slot[entry[0]] = ValueOf(entry[^1])));
    }

    /// <summary>
    /// The order of the tries matters: `true` becomes a flag, `12` an int, and `1.5` stays text.
    /// </summary>
    public static object ValueOf(string text) =>
        bool.TryParse(text, out var flag) ? flag
        : int.TryParse(text, out var number) ? number
        : text;
}
