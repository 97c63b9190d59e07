/*
 * Parses the condition first, leaving an optional time as the next word, then steps until it
 * holds; a condition that already holds costs no step.
 */
namespace Undermaw.Workbench;

/// <summary>Waits exactly as long as needed.</summary>
public sealed class WaitForCommand()
    : PlayCommand("wait-for CONDITION [TIME]", "Steps until the condition holds; fails after 30 s or TIME.")
{
    public override void Run(Playthrough play, Arguments arguments)
    {
        var condition = new Condition(arguments);
        var patience = arguments.HasMore ? arguments.Duration() : Playthrough.DefaultPatience;
        play.StepUntil(() => condition.Holds, () => condition.Finding, patience);
    }
}
