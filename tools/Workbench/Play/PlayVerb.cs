/*
 * Defines the `play` command line and carries it out. Describe builds the command with its help
 * and sets Run as its action. Run parses the whole script before a game starts, decides whether a
 * window is needed, and hands over to Play, which owns the window and playthrough for one run. A
 * ScriptException becomes a message on the error stream and exit code 1; success returns 0.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Undermaw.Desktop;

namespace Undermaw.Workbench;

/// <summary>Starts the real game from a seed and follows a script.</summary>
public sealed class PlayVerb : IVerb
{
    private readonly Argument<FileInfo> file = new("SCRIPT")
    {
        Description = "A file of commands.",
        Arity = ArgumentArity.ZeroOrOne,
    };
    private readonly Option<string> inline = new("--execute", "-e")
    {
        Description = "Commands parted by semicolons, run after the file's.",
    };
    private readonly Option<bool> window = new("--window")
    {
        Description = "Show the game after every command. A screenshot does not need this.",
    };
    private readonly Option<Cell> size = new("--size")
    {
        Description = "The window's size; 1280x720 unless given.",
        HelpName = "WxH",
        CustomParser = ParseSize,
    };
    private readonly Option<string> data = new("--data")
    {
        Description = "The data folder; a temporary one unless given.",
        HelpName = "DIR",
    };
    private readonly Option<bool> log = new("--log") { Description = "Print the game's notes and warnings." };

    private readonly Option<bool> keepGoing = new("--keep-going")
    {
        Description = "Fail on logged errors only at the end, after any screenshots.",
    };

    public Command Describe()
    {
        var commands = PlayCommand.All.Select(command => $"{command.Usage}: {command.Summary}");
        var verb = new Command("play", "Starts the real game from a seed and follows a script.")
        {
            file.AcceptExistingOnly(),
            inline,
            window,
            size,
            data,
            log,
            keepGoing,
        };
        // The list is built from PlayCommand.All, so a new command shows up in the help by itself.
        file.Description += $"\n{string.Join('\n', commands)}";
        verb.SetAction(Run);
        return verb;
    }

    private static Cell ParseSize(ArgumentResult result)
    {
        // Exactly two parts are needed, both positive: `1280x720` passes, while `1280`, `0x720`
        // and `1x2x3` add an error.
        if (
            result.Tokens[0].Value.Split('x') is [var first, var second]
            && int.TryParse(first, out var width)
            && int.TryParse(second, out var height)
            && Math.Min(width, height) > 0
        )
            return new Cell(width, height);
        result.AddError("A size looks like 1280x720.");
        return default;
    }

    /// <summary>
    /// Errors are left out here because the playthrough reports them itself by failing.
    /// </summary>
    private static void Print(LogEntry entry)
    {
        if (entry.Level != LogLevel.Error)
            Console.WriteLine(entry);
    }

    private int Run(ParseResult options)
    {
        try
        {
            var script = ReadScript(options);
            // GetValue gives a default Cell when the option is absent, so absence is tested
            // through GetResult.
            var windowSize = options.GetResult(size) is null ? Playthrough.DefaultWindowSize : options.GetValue(size);
            var needsWindow = script.NeedsWindow || options.GetValue(window);
            // This comes before any window or game exists, as VirtualScreen takes over the whole
            // run and its result becomes the exit code.
            if (needsWindow && Display.IsMissing)
                return VirtualScreen.RunAgain(windowSize);
            if (options.GetValue(log))
                Log.Written += Print;
            Play(script, options, windowSize, needsWindow);
            Console.WriteLine($"played {script.Lines.Count} commands, to frame {Clock.Frame}");
            return 0;
        }
        catch (ScriptException error)
        {
            Console.Error.WriteLine($"play failed: {error.Message}");
            return 1;
        }
    }

    private Script ReadScript(ParseResult options)
    {
        // The line break ends the file's last line, so inline commands still count when that line
        // closes with a `#` comment.
        var fromFile = options.GetValue(file) is { } source ? File.ReadAllText(source.FullName) + "\n" : "";
        var script = new Script(fromFile + options.GetValue(inline));
        return script.Lines.Count > 0 ? script : throw new ScriptException("give a script, or commands with -e");
    }

    private void Play(Script script, ParseResult options, Cell windowSize, bool needsWindow)
    {
        // Disposal runs in reverse order: the playthrough first, releasing its folder claim, then
        // the window, then the temporary folder.
        using var temporary = new TemporaryFolder();
        using var desktop = needsWindow ? new DesktopWindow(windowSize) : null;
        using var play = new Playthrough(options.GetValue(data) ?? temporary.Path, Console.Out)
        {
            Window = desktop,
            IsWatched = options.GetValue(window),
            KeepsGoing = options.GetValue(keepGoing),
            WindowSize = windowSize,
        };
        if (desktop is null)
            script.Run(play);
        else
            desktop.RunScript(() => script.Run(play));
        // Shuts the game down, then fails on logged errors that --keep-going put off, so these
        // still lead to exit code 1.
        play.Finish();
    }
}
