namespace Undermaw.Workbench;

/// <summary>Gets the game into the thick of things, to be looked at.</summary>
public sealed class BotCommand() : PlayCommand("bot TIME [unhurt] [newcomer]", "Lets the bot play for a while.")
{
    public override void Run(Playthrough play, Arguments arguments)
    {
        var end = Clock.Frame + arguments.Duration();
        var isUnhurt = arguments.Take("unhurt");
        var handicap = arguments.Take("newcomer") ? Handicap.Newcomer : null;
        var bot = new Bot(play, handicap: handicap) { IsUnhurt = isUnhurt };
        bot.PlayUntil(() => Clock.Frame >= end);
        bot.Rest();
    }
}
