/*
 * Reads the floor, the seed and then the options in any order, and starts the run once all are
 * read. Options that change the save are gathered into one delegate and handed over with the
 * start.
 */
namespace Undermaw.Workbench;

/// <summary>Skips the title and the town.</summary>
public sealed class FloorCommand()
    : PlayCommand(
        "floor NUMBER [SEED] [events] [wear COSTUME] [difficulty ID] [KEY=VALUE...]",
        "Starts a fresh run on a floor; with events, every event room is placed; with wear, in that costume (by id); with difficulty, on that road (0 is normal); with KEY=VALUE, with those whole numbers or flags saved."
    )
{
    public override void Run(Playthrough play, Arguments arguments)
    {
        var floor = arguments.Integer();
        var seed = arguments.Integer(play.Seed);
        var allEvents = false;
        // Delegates added with += run in the order written, so the later of two settings for one
        // key wins.
        Action<SaveData>? prepare = null;
        while (arguments.HasMore)
        {
            var word = arguments.Word();
            if (word == "events")
                allEvents = true;
            else if (word == "wear")
                prepare += Shortcuts.Wearing(arguments.Integer());
            else if (word == "difficulty")
            {
                // Read now, since the lambda runs only after the words have been used up.
                var road = arguments.Integer();
                prepare += slot => slot[GameManager.CurrentDifficultyKey] = road;
            }
            else if (word.Split('=', 2) is [var key, var value])
                prepare += slot => slot[key] = TownCommand.ValueOf(value);
        }
        play.StartOnFloor(floor, seed, prepare, allEvents);
    }
}
