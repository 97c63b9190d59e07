using System.Globalization;

namespace Undermaw.Workbench;

/// <summary>Writes the open slot as a story would have left it, such as a quest begun or a building built.</summary>
public sealed class SlotCommand()
    : PlayCommand("slot KEY VALUE", "Writes a switch, a whole number, a number or a text into the open save slot.")
{
    public override void Run(Playthrough play, Arguments arguments)
    {
        var key = arguments.Word();
        var text = arguments.Word();
        SaveManager.GetCurrent()[key] = text switch
        {
            _ when bool.TryParse(text, out var flag) => flag,
            _ when int.TryParse(text, CultureInfo.InvariantCulture, out var whole) => whole,
            _ when float.TryParse(text, CultureInfo.InvariantCulture, out var number) => number,
            _ => text,
        };
        play.Step();
    }
}
