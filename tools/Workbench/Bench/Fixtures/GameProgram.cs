using System.Diagnostics;
using System.Reflection.PortableExecutable;

namespace Undermaw.Workbench;

/// <summary>The game's own build, as players start it, beside the workbench's in the same checkout.</summary>
internal static class GameProgram
{
    private const string Assembly = "Undermaw.dll";
    private const string StartupHooks = "DOTNET_STARTUP_HOOKS";

    /// <summary>The game's project and the workbench's both build to their folders' bin/CONFIGURATION/FRAMEWORK.</summary>
    public static string Folder
    {
        get
        {
            var checkout =
                ContentLibrary.CheckoutFolder
                ?? throw new ScriptException("the game's build is found only in a checkout");
            var build = Path.GetRelativePath(Path.Combine(checkout, "tools", "Workbench"), AppContext.BaseDirectory);
            return Path.Combine(checkout, "src", "Desktop", build);
        }
    }

    /// <summary>Starts the game with the workbench loaded ahead of it, which takes over from its entry point.</summary>
    public static Process StartSteered()
    {
        var program = Path.Combine(Folder, Assembly);
        if (!File.Exists(program))
            throw new ScriptException($"there is no build of the game at {program}");
        if (!IsCompiledAhead(program))
            throw new ScriptException(
                $"the game at {program} is the plain copy that a test run leaves, which players never start: build it with `dotnet build -c Release` first"
            );
        var start = new ProcessStartInfo("dotnet", [program]) { RedirectStandardOutput = true };
        start.Environment[StartupHooks] = typeof(GameProgram).Assembly.Location;
        return Process.Start(start)!;
    }

    /// <summary>
    /// Whether the program carries its code compiled ahead, as the Release build makes it; a build made by the test
    /// command leaves that step out, and timing the copy it leaves would measure the compiler.
    /// </summary>
    private static bool IsCompiledAhead(string program)
    {
        using var reader = new PEReader(File.OpenRead(program));
        return reader.PEHeaders.CorHeader?.ManagedNativeHeaderDirectory.Size > 0;
    }
}
