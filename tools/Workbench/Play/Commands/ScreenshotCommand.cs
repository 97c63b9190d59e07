/*
 * Captures the window to a PNG, making the target folder first; it takes no step, so game time
 * stands still.
 */
namespace Undermaw.Workbench;

/// <summary>Photographs the real window.</summary>
public sealed class ScreenshotCommand() : PlayCommand("screenshot FILE.png", "Draws this frame and saves it.")
{
    /// <summary>
    /// Script.NeedsWindow reads this before play begins, so that PlayVerb opens a window.
    /// </summary>
    public override bool NeedsWindow => true;

    public override void Run(Playthrough play, Arguments arguments)
    {
        var path = Path.GetFullPath(arguments.Word());
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var window = play.Window ?? throw new ScriptException("there is no window");
        ImageFile.WritePng(window.Capture(), path);
        play.Output.WriteLine($"saved {path}");
    }
}
