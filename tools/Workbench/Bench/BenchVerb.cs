/*
 * Measures the named benchmarks and reports through the exit code whether they kept their limits.
 * A single name is measured in this process; several names, or none at all, run this same verb
 * once for each name in a process of its own, and the exit codes are gathered into one summary.
 * Each measurement gets a temporary data folder, a playthrough and, only where the benchmark asks
 * for it, a window.
 */
using System.CommandLine;
using Undermaw.Desktop;

namespace Undermaw.Workbench;

/// <summary>Prints the performance figures, and fails when one is over its limit.</summary>
public sealed class BenchVerb : IVerb
{
    private const string Verb = "bench";

    public Command Describe()
    {
        // The names become the keys and the accepted arguments, so two benchmarks with the same
        // name would throw here.
        var benchmarks = TypeCatalog.CreateAll<IBenchmark>().ToDictionary(benchmark => benchmark.Name);
        var names = new Argument<string[]>("names") { Description = "The figures to measure; all by default." };
        names.AcceptOnlyFromAmong([.. benchmarks.Keys]);
        var command = new Command(Verb, "Measures performance, each figure beside its baseline. Use a Release build.")
        {
            names,
        };
        command.SetAction(parsed =>
            parsed.GetValue(names) switch
            {
                [var name] => RunHere(benchmarks[name]),
                [_, ..] chosen => RunApart(chosen),
                _ => RunApart([.. benchmarks.Keys]),
            }
        );
        return command;
    }

    private static int RunApart(string[] names)
    {
        // The child is given exactly one name, so it takes the branch that measures and starts no
        // further children.
        var missed = Array.FindAll(names, name => OwnProcess.Run(Verb, name) != 0);
        Console.WriteLine(
            missed is [] ? $"all {names.Length} benchmarks keep their limits" : $"missed: {string.Join(", ", missed)}"
        );
        return missed is [] ? 0 : 1;
    }

    private static int RunHere(IBenchmark benchmark)
    {
        try
        {
            // Without a display the command is run again on a virtual screen, and that run's exit
            // code is the answer.
            if (benchmark.NeedsWindow && Display.IsMissing)
                return VirtualScreen.RunAgain(Playthrough.DefaultWindowSize);
            var figures = Measure(benchmark);
            figures.ForEach(Console.WriteLine);
            return figures.TrueForAll(figure => figure.Passes) ? 0 : 1;
        }
        catch (ScriptException error)
        {
            Console.Error.WriteLine($"{Verb} {benchmark.Name} failed: {error.Message}");
            return 1;
        }
    }

    private static List<BenchFigure> Measure(IBenchmark benchmark)
    {
        using var data = new TemporaryFolder();
        using var window = benchmark.NeedsWindow ? new DesktopWindow(Playthrough.DefaultWindowSize) : null;
        using var play = new Playthrough(data.Path, Console.Out) { Window = window };
        List<BenchFigure> figures = [];
        // Benchmarks yield their figures lazily, so AddRange is what runs the measurement. With a
        // window it has to be drained inside the script.
        if (window is null)
            figures.AddRange(benchmark.Measure(play));
        else
            window.RunScript(() => figures.AddRange(benchmark.Measure(play)));
        // This comes after all the measuring and before the return, so if it throws, no figure is
        // printed.
        play.FailOnLoggedErrors();
        return figures;
    }
}
