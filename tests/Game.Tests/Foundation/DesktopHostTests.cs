using System.Diagnostics;
using System.Runtime.InteropServices;
using Undermaw.Desktop;

namespace Undermaw.Tests;

public sealed class DesktopHostTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AClosingThatALongStepHoldsUpStopsTheGameWithinASecond(bool isStepLong)
    {
        using var stopped = new ManualResetEventSlim();
        var close = new CloseRequest(TimeSpan.FromSeconds(0.8), stopped.Set);
        var clock = Stopwatch.StartNew();

        Assert.True(close.Ask());
        // A second signal is left to the system, in case the game has hung for good.
        Assert.False(close.Ask());
        if (!isStepLong)
            close.Begin();

        Assert.Equal(isStepLong, stopped.Wait(TimeSpan.FromSeconds(2)));
        // Never before its patience is spent; and a machine busy with other games may wake the timer a little late.
        if (isStepLong)
            Assert.InRange(clock.Elapsed.TotalSeconds, 0.75, 1.8);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AClosingThatHasBegunBetweenStepsIsNeverCutShortBySignals(bool doesTheGameQuit)
    {
        // A game of its own, whose asking to quit no other test sees.
        GameInstance.Begin();
        using var stopped = new ManualResetEventSlim();
        DesktopHost? host = null;
        var signal = new PosixSignalContext(PosixSignal.SIGTERM);
        host = new DesktopHost(
            () =>
            {
                // The title's Quit asks to close, or the system does in the middle of an ordinary step.
                if (doesTheGameQuit)
                    Application.Quit();
                else
                    host!.CloseBetweenSteps(signal);
            },
            stopped.Set
        );

        host.Step();
        // The system asks while the game closes of itself.
        if (doesTheGameQuit)
            host.CloseBetweenSteps(signal);

        Assert.True(signal.Cancel);
        Assert.True(Application.IsQuitRequested);
        // What follows the step, the frame's drawing, the window's closing and the last save, may be slow on a busy
        // machine, and is never stopped.
        Assert.False(stopped.Wait(TimeSpan.FromSeconds(1.5)));
    }

    /// <summary>
    /// A closed terminal sends its game the hang-up, and the quit key sends the quit: each closes the game in order, as
    /// the system's request does, rather than ending it at once. A signal sent to the tests themselves would reach
    /// every test at once, so what is asked is whether the game listens to each as it listens to the terminate. That it
    /// hears a quit which the shell had it ignore is seen in the real window.
    /// </summary>
    [Fact]
    public void AHangUpOrAQuitIsHeardAsTheSystemsRequestIs()
    {
        // As a game started from a terminal finds it, and not as a run of the tests kept from hang-ups may.
        Signals.SetDefault(Signals.HangUp);
        var host = new DesktopHost(() => { }, stop: () => { });

        using (host.ListenForClose())
        {
            var terminate = Signals.HandlerOf(Signals.Terminate);
            Assert.NotEqual(Signals.Default, terminate);
            Assert.Equal(terminate, Signals.HandlerOf(Signals.HangUp));
            // Only where the tests were not started with the quit ignored, which the program undoes as it starts.
            if (Signals.HandlerOf(Signals.Quit) != Signals.Ignored)
                Assert.Equal(terminate, Signals.HandlerOf(Signals.Quit));
        }
    }

    /// <summary>No log may be written in such a folder, so the error stream is where it is said, before the window.</summary>
    [Fact]
    public void AFolderWhereNothingCanBeSavedIsNamedOnTheErrorStream()
    {
        using var temporary = new TemporaryFolder();
        var folder = Flow.UnwritableFolderTests.FolderOfLength(temporary.Path);

        var error = ErrorsOfAGameOn(folder);

        Assert.Contains($"can save nothing in '{folder}': ", error);
    }

    [Theory]
    [InlineData("loop", "it is a link that leads round through links, and never to a folder")]
    [InlineData("file", "it is a file, not a folder")]
    public void ADataFolderThatCannotBeOneIsRefusedSayingWhatIsWrong(string kind, string told)
    {
        using var temporary = new TemporaryFolder();
        var folder = Path.Combine(temporary.Path, "data");
        if (kind == "loop")
        {
            File.CreateSymbolicLink(folder, folder + ".other");
            File.CreateSymbolicLink(folder + ".other", folder);
        }
        else
            File.WriteAllText(folder, "");

        var error = ErrorsOfAGameOn(folder);

        Assert.Contains($"cannot use the data folder '{folder}': {told}", error);
    }

    /// <summary>What the program started on a folder says on its error stream, where it stops for want of a display.</summary>
    private static string ErrorsOfAGameOn(string folder)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(DesktopHost).Assembly.Location, "--data", folder])
        {
            RedirectStandardError = true,
        };
        start.Environment.Remove("DISPLAY");
        using var game = Process.Start(start)!;
        var error = game.StandardError.ReadToEnd();
        game.WaitForExit();
        Assert.Equal(1, game.ExitCode);
        return error;
    }

    private static class Signals
    {
        public const int HangUp = 1;
        public const int Quit = 3;
        public const int Terminate = 15;
        public const nint Default = 0;
        public const nint Ignored = 1;

        public static void SetDefault(int signal) => SetHandler(signal, Default);

        /// <summary>The handler that the system calls for a signal: its record of the action begins with it.</summary>
        public static nint HandlerOf(int signal)
        {
            var action = new nint[64];
            Assert.Equal(0, Action(signal, 0, action));
            return action[0];
        }

        [DllImport("libc", EntryPoint = "sigaction")]
        private static extern int Action(int signal, nint given, [Out] nint[] taken);

        [DllImport("libc", EntryPoint = "signal")]
        private static extern nint SetHandler(int signal, nint handler);
    }
}
