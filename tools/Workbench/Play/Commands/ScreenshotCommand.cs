namespace Undermaw.Workbench;

/// <summary>Photographs the real window.</summary>
public sealed class ScreenshotCommand() : PlayCommand("screenshot FILE.png", "Draws this frame and saves it.")
{
    public override bool NeedsWindow => true;

    public override void Run(Playthrough play, Arguments arguments)
    {
        var path = Path.GetFullPath(arguments.Word());
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var window = play.Window ?? throw new ScriptException("there is no window");
        var picture = window.Capture();
        using var png = File.Create(path);
        new StbImageWriteSharp.ImageWriter().WritePng(
            System.Runtime.InteropServices.MemoryMarshal.AsBytes(picture.Pixels.AsSpan()).ToArray(),
            picture.Width,
            picture.Height,
            StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha,
            png
        );
        play.Output.WriteLine($"saved {path}");
    }
}
