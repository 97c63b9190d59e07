using System.CommandLine;
using Undermaw.Desktop;

namespace Undermaw.Workbench;

/// <summary>The process that <see cref="StartBenchmark"/> times: it opens a window, says when that has drawn, and ends.</summary>
public sealed class StartProbeVerb : IVerb
{
    public const string Verb = "start-probe";
    public const string Bare = "bare";
    public const string Title = "title";
    public const string Drawn = "drawn";

    /// <summary>A frame has at most three steps, so one has been drawn before the fourth.</summary>
    private const int StepsUntilDrawn = 4;

    private int stepsAtTitle;

    public Command Describe()
    {
        var (bare, title) = (new Command(Bare), new Command(Title));
        bare.SetAction(_ => OpenBareWindow());
        title.SetAction(_ => OpenTitle());
        var verb = new Command(Verb) { bare, title };
        verb.Hidden = true;
        return verb;
    }

    private static void OpenBareWindow()
    {
        using var window = new BareWindow(() => Console.WriteLine(Drawn));
        window.Run();
    }

    /// <summary>Runs the game with its intro skipped, until the title has drawn.</summary>
    public int OpenTitle()
    {
        using var data = new TemporaryFolder();
        return DesktopHost.Run(data.Path, HurryToTitle);
    }

    private void HurryToTitle()
    {
        if (Scene.Name == SceneNames.Title && ++stepsAtTitle == StepsUntilDrawn)
        {
            Console.WriteLine(Drawn);
            Application.Quit();
        }
        Scene.Find<IntroManager>().OrNull()?.GoToTitle();
        GameLoop.Step();
    }
}
