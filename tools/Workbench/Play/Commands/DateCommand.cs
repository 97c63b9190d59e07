/*
 * Parses one word as a date and gives it to both the clock and the playthrough, so the two agree.
 */
namespace Undermaw.Workbench;

/// <summary>Shows the game in another season.</summary>
public sealed class DateCommand() : PlayCommand("date YYYY-MM-DD", "Sets the date, which is otherwise a day in June.")
{
    public override void Run(Playthrough play, Arguments arguments) =>
        Clock.Now = play.Today = DateTime.Parse(arguments.Word());
}
