using System.Runtime.InteropServices;

namespace Undermaw.Desktop;

/// <summary>
/// A shell starts a program in the background with the quit signal ignored, and the program inherits that, so that the
/// terminal's key reaches only what runs in front. The game is asked to quit by that signal only on purpose, and so
/// hears it again.
/// </summary>
internal static unsafe partial class InheritedSignals
{
    private const int Quit = 3;
    private static readonly nint Default = 0;
    private static readonly nint Ignored = 1;

    /// <summary>Makes the quit signal reach its listeners, if it was ignored from the start.</summary>
    public static void HearQuit()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            return;
        // The system's record of a signal's action begins with its handler, whatever follows it on each system.
        var action = stackalloc nint[64];
        if (Action(Quit, null, action) == 0 && action[0] == Ignored)
            SetHandler(Quit, Default);
    }

    [LibraryImport("libc", EntryPoint = "sigaction")]
    private static partial int Action(int signal, nint* given, nint* taken);

    [LibraryImport("libc", EntryPoint = "signal")]
    private static partial nint SetHandler(int signal, nint handler);
}
