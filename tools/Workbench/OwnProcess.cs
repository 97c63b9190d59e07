using System.Diagnostics;

namespace Undermaw.Workbench;

/// <summary>Runs the workbench again as a child process.</summary>
internal static class OwnProcess
{
    /// <summary>Starts it with its output to be read by the caller.</summary>
    public static Process Start(params string[] arguments) => Start(arguments, isRead: true);

    /// <summary>Starts it with its output to be read and its input to be written by the caller.</summary>
    public static Process StartFed(params string[] arguments) => Start(arguments, isRead: true, isFed: true);

    /// <returns>The exit code.</returns>
    public static int Run(params string[] arguments)
    {
        using var child = Start(arguments, isRead: false);
        child.WaitForExit();
        return child.ExitCode;
    }

    private static Process Start(string[] arguments, bool isRead, bool isFed = false) =>
        Process.Start(
            new ProcessStartInfo("dotnet", [typeof(OwnProcess).Assembly.Location, .. arguments])
            {
                RedirectStandardOutput = isRead,
                RedirectStandardInput = isFed,
            }
        )!;
}
