using System.ComponentModel;
using System.Diagnostics;

namespace Undermaw.Workbench;

/// <summary>Gives a Linux machine without a display one, by running this same command again under Xvfb.</summary>
internal static class VirtualScreen
{
    /// <returns>The command's exit code.</returns>
    public static int RunAgain(Cell size)
    {
        try
        {
            using var child = Process.Start(
                "xvfb-run",
                ["-a", "-s", $"-screen 0 {size.X}x{size.Y}x24", "dotnet", .. Environment.GetCommandLineArgs()]
            );
            child.WaitForExit();
            return child.ExitCode;
        }
        catch (Win32Exception)
        {
            throw new ScriptException("this script needs a display, or xvfb-run to make one");
        }
    }
}
