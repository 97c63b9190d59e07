namespace Undermaw.Workbench;

/// <summary>One measurement of the <c>bench</c> verb. Implementations are discovered.</summary>
public interface IBenchmark
{
    /// <summary>One word, by which the command line can pick it.</summary>
    string Name { get; }

    /// <summary>Whether <see cref="Playthrough.Window"/> must be there.</summary>
    bool NeedsWindow => false;

    /// <summary>Runs in a process of its own, in which nothing has been loaded or compiled yet.</summary>
    IEnumerable<BenchFigure> Measure(Playthrough play);
}
