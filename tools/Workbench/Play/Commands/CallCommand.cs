namespace Undermaw.Workbench;

/// <summary>Reaches what no other command does, such as opening a panel.</summary>
public sealed class CallCommand() : PlayCommand("call PATH [VALUE...]", "Calls a method and prints what it returns.")
{
    public override void Run(Playthrough play, Arguments arguments)
    {
        if (ValuePath.Call(arguments.Word(), arguments.Rest()) is { } result)
            play.Output.WriteLine(ValuePath.Show(result));
        play.Step();
    }
}
