namespace Undermaw.Workbench;

/// <summary>Records what the game plays, for measuring its quiet stretches without a sound card.</summary>
public sealed class ListenCommand()
    : PlayCommand(
        "listen FILE.wav|stop",
        "Writes down what the game plays from now on, until stop or the end, and then says how long it fell quiet."
    )
{
    public override void Run(Playthrough play, Arguments arguments)
    {
        var file = arguments.Word();
        play.Listener?.Stop(play.Output);
        play.Listener = file == "stop" ? null : new Listener(file);
    }
}
