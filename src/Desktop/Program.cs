using System.CommandLine;
using Undermaw;
using Undermaw.Desktop;
using Undermaw.Engine;

// Before anything of the runtime's own looks at the signals, which it then leaves as it found them.
InheritedSignals.HearQuit();
var data = new Option<string>("--data")
{
    Description = "The folder for saves, preferences and the log.",
    HelpName = "DIR",
    DefaultValueFactory = _ => DataFolder.DefaultFor(GameStart.Title),
};
var root = new RootCommand("Undermaw: go down its throat, and bring the town back.") { data };
root.SetAction(options => DesktopHost.Run(options.GetRequiredValue(data)));
return root.Parse(args).Invoke();
