/*
 * Runs a command over and over until a quoted condition holds. The condition is parsed once and
 * tested before each run, so the command may not run at all.
 */
namespace Undermaw.Workbench;

/// <summary>Does one thing again and again until something holds, as a player taps through a long talk.</summary>
public sealed class UntilCommand()
    : PlayCommand(
        "until \"CONDITION\" COMMAND...",
        "Runs the command until the quoted condition holds; fails after 2 minutes."
    )
{
    private const int PatienceSeconds = 120;

    public override void Run(Playthrough play, Arguments arguments)
    {
        // One quoted word holds the whole condition, so it is split again.
        var condition = new Condition(
            new Arguments(arguments.Word().Split(' ', StringSplitOptions.RemoveEmptyEntries))
        );
        var words = arguments.Rest();
        if (words.Length == 0)
            throw new ScriptException("until needs a command to repeat");
        var command =
            All.FirstOrDefault(candidate => candidate.Name == words[0])
            ?? throw new ScriptException($"there is no command '{words[0]}'");
        // The limit counts game frames, not real time, and is checked only between runs, so a long
        // command can overshoot it.
        var lastFrame = Clock.Frame + PatienceSeconds * Clock.StepsPerSecond;
        while (!condition.Holds)
        {
            if (Clock.Frame >= lastFrame)
                throw new ScriptException($"gave up after {PatienceSeconds} s: {condition.Finding}");
            // Arguments are used up by reading, so each round needs a new copy.
            var repeated = new Arguments(words[1..]);
            command.Run(play, repeated);
            if (repeated.HasMore)
                throw new ScriptException($"'{repeated.Word()}' is one word too many for {command.Usage}");
        }
    }
}
