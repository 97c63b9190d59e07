namespace Undermaw.Workbench;

/// <summary>Arranges a situation without playing up to it.</summary>
public sealed class SetCommand()
    : PlayCommand("set PATH VALUE", "Sets a field or property, to a value as in content or to @PATH.")
{
    public override void Run(Playthrough play, Arguments arguments)
    {
        ValuePath.Write(arguments.Word(), string.Join(' ', arguments.Rest()));
        play.Step();
    }
}
