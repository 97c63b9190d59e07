using System.Diagnostics;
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
        if (isStepLong)
            Assert.InRange(clock.Elapsed.TotalSeconds, 0.7, 1);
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

        var start = new ProcessStartInfo("dotnet", [typeof(DesktopHost).Assembly.Location, "--data", folder])
        {
            RedirectStandardError = true,
        };
        using var game = Process.Start(start)!;
        var error = game.StandardError.ReadToEnd();
        game.WaitForExit();

        Assert.Equal(1, game.ExitCode);
        Assert.Contains($"cannot use the data folder '{folder}': {told}", error);
    }
}
