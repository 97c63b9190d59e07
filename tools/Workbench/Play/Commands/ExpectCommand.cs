/*
 * Lets Condition read the arguments and evaluate them, and throws its finding as a script error
 * when it does not hold.
 */
namespace Undermaw.Workbench;

/// <summary>Makes a script a test.</summary>
public sealed class ExpectCommand()
    : PlayCommand("expect CONDITION", "Fails unless [not] PATH [== != < <= > >= contains VALUE] holds.")
{
    public override void Run(Playthrough play, Arguments arguments)
    {
        var condition = new Condition(arguments);
        if (!condition.Holds)
            throw new ScriptException(condition.Finding);
    }
}
