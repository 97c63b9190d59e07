using System.CommandLine;
using Undermaw.Workbench;

var root = new RootCommand("Checks, shows, plays and measures Undermaw.");
var verbs = typeof(IVerb)
    .Assembly.GetTypes()
    .Where(type => type.IsClass && !type.IsAbstract && type.IsAssignableTo(typeof(IVerb)))
    .Select(type => ((IVerb)Activator.CreateInstance(type)!).Describe())
    .OrderBy(command => command.Name);
foreach (var verb in verbs)
    root.Subcommands.Add(verb);
return root.Parse(args).Invoke();
