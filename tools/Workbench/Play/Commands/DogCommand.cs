namespace Undermaw.Workbench;

/// <summary>Skips the walk to the dog's keeper: a second player takes the dog beside the hero.</summary>
public sealed class DogCommand()
    : PlayCommand(
        "dog",
        "Plugs in a pad for the hero and one for a second player, who takes the dog where the hero stands; "
            + "2:Pad.A and the like then work the dog."
    )
{
    public override void Run(Playthrough play, Arguments arguments)
    {
        if (Party.Hero.OrNull() is null)
            throw new ScriptException("there is no hero yet");
        FakeInput.PlugPad(0);
        DogPad.Adopt(play);
    }
}
