/*
 * Turns script text into commands and runs them in order on one playthrough. The text is parsed
 * when the object is made, so an unknown command fails before any other has run. Run gives each
 * command fresh arguments, checks that it used them up, and wraps what goes wrong in a
 * ScriptException that names the line.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace Undermaw.Workbench;

/// <summary>Commands, one a line or parted by semicolons. Double quotes keep words together, and # starts a comment.</summary>
public sealed partial class Script(string text)
{
    public IReadOnlyList<ScriptLine> Lines { get; } =
    [.. text.Split('\n').SelectMany((line, index) => Parse(line, index + 1))];

    public bool NeedsWindow => Lines.Any(line => line.Command.NeedsWindow);

    /// <exception cref="ScriptException">A command failed, or the game logged an error.</exception>
    public void Run(Playthrough play)
    {
        foreach (var line in Lines)
        {
            try
            {
                Run(line, play);
            }
            catch (Exception error) when (error is ScriptException or ContentException)
            {
                throw new ScriptException($"{line}: {error.Message}");
            }
            catch (Exception error)
            {
                // Reflection wraps the real error, so the inner one is shown; unexpected errors
                // are printed in full, with their stack trace.
                throw new ScriptException($"{line}: {(error as TargetInvocationException)?.InnerException ?? error}");
            }
        }
    }

    private static void Run(ScriptLine line, Playthrough play)
    {
        // A leading `seed` starts the game itself, so one started here would only be thrown away.
        if (line.Command is not SeedCommand)
            play.EnsureStarted();
        var arguments = new Arguments(line.Words);
        line.Command.Run(play, arguments);
        if (arguments.HasMore)
            throw new ScriptException($"'{arguments.Word()}' is one word too many for {line.Command.Usage}");
        if (play.IsWatched)
            play.Window?.ShowFrame();
        play.FailOnLoggedErrors();
    }

    private static IEnumerable<ScriptLine> Parse(string line, int number)
    {
        var words = new List<string>();
        // The added `;` flushes the line's last command. In `wait 1; print A # b` the tokens stop
        // at `#`, which leaves two commands.
        foreach (
            var token in Token()
                .Matches(line)
                .Select(match => match.Value)
                .TakeWhile(token => token[0] != '#')
                .Append(";")
        )
        {
            // A quoted semicolon still has its quotes here, so it stays a word.
            if (token != ";")
            {
                words.Add(token.Trim('"'));
            }
            else if (words.Count > 0)
            {
                yield return new ScriptLine(number, FindCommand(words[0], number), [.. words.Skip(1)]);
                words.Clear();
            }
        }
    }

    private static PlayCommand FindCommand(string name, int number) =>
        PlayCommand.All.FirstOrDefault(command => command.Name == name)
        ?? throw new ScriptException($"line {number}: there is no command '{name}'; `play --help` lists them");

    [GeneratedRegex(
        """
            "[^"]*"|;|[^\s;]+
            """
    )]
    private static partial Regex Token();
}
