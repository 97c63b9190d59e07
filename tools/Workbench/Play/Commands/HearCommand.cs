namespace Undermaw.Workbench;

/// <summary>Names what is sounding, to find a sound that should have stopped.</summary>
public sealed class HearCommand() : PlayCommand("hear", "Prints what is sounding now, loudest first; listen first.")
{
    public override void Run(Playthrough play, Arguments arguments)
    {
        if (play.Listener is not { } listener)
            throw new ScriptException("nothing is listening: start with listen FILE.wav");
        play.Output.WriteLine($"hearing: {string.Join("; ", listener.Sounding().DefaultIfEmpty("nothing"))}");
    }
}
