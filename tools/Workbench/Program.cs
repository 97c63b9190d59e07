using System.CommandLine;
using System.CommandLine.Help;
using Undermaw.Engine;
using Undermaw.Workbench;

var root = new RootCommand("Checks, shows, plays and measures Undermaw.");
var verbs = typeof(IVerb)
    .Assembly.GetTypes()
    .Where(type => type.IsClass && !type.IsAbstract && type.IsAssignableTo(typeof(IVerb)))
    .Select(type => ((IVerb)Activator.CreateInstance(type)!).Describe())
    .OrderBy(command => command.Name);
foreach (var verb in verbs)
    root.Subcommands.Add(verb);
var parsed = root.Parse(args);

// Every verb plays or reads the game's content, and without it each would fail in a way of its own, far from the cause.
if (parsed.Action is not HelpAction && parsed.Errors.Count == 0 && ContentLibrary.InstalledFault is { } fault)
{
    Console.Error.WriteLine(fault);
    return 1;
}
return parsed.Invoke();
