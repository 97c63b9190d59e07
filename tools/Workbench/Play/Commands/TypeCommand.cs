/*
 * Joins the remaining words with single spaces, types them as one text and steps once.
 */
namespace Undermaw.Workbench;

/// <summary>Fills in a text field.</summary>
public sealed class TypeCommand() : PlayCommand("type TEXT", "Types text.")
{
    public override void Run(Playthrough play, Arguments arguments)
    {
        FakeInput.Type(string.Join(' ', arguments.Rest()));
        play.Step();
    }
}
