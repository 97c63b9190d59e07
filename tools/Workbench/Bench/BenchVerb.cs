using System.CommandLine;
using Undermaw.Engine;

namespace Undermaw.Workbench;

/// <summary>Prints the performance figures, and fails when one is over its limit.</summary>
public sealed class BenchVerb : IVerb
{
    public Command Describe()
    {
        var benchmarks = Discover();
        var names = new Argument<string[]>("names") { Description = "The figures to measure; all by default." };
        names.AcceptOnlyFromAmong([.. benchmarks.Select(benchmark => benchmark.Name)]);
        var command = new Command("bench", "Measures performance, each figure beside its baseline. Use a Release build.") { names };
        command.SetAction(parsed =>
            Run(parsed.GetValue(names) is [_, ..] chosen ? benchmarks.Where(one => chosen.Contains(one.Name)) : benchmarks));
        return command;
    }

    private static List<IBenchmark> Discover() =>
        [
            .. typeof(IBenchmark)
                .Assembly.GetTypes()
                .Where(type => type.IsClass && !type.IsAbstract && type.IsAssignableTo(typeof(IBenchmark)))
                .Select(type => (IBenchmark)Activator.CreateInstance(type)!)
                .OrderBy(benchmark => benchmark.Name),
        ];

    private static int Run(IEnumerable<IBenchmark> benchmarks)
    {
        var allPass = true;
        foreach (var benchmark in benchmarks)
        {
            GameLoop.Start(seed: 1);
            using var errors = new ErrorWatch();
            var figure = benchmark.Measure();
            errors.ThrowIfAny();
            Console.WriteLine(figure);
            allPass &= figure.Passes;
        }
        return allPass ? 0 : 1;
    }
}
