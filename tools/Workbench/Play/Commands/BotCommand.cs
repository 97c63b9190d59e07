namespace Undermaw.Workbench;

/// <summary>Gets the game into the thick of things, to be looked at.</summary>
public sealed class BotCommand() : PlayCommand("bot TIME [unhurt]", "Lets the bot play for a while.")
{
    public override void Run(Playthrough play, Arguments arguments)
    {
        var end = Clock.Frame + arguments.Duration();
        var bot = new Bot(play) { IsUnhurt = arguments.Take("unhurt") };
        bot.PlayUntil(() => Clock.Frame >= end);
        bot.Rest();
    }
}
