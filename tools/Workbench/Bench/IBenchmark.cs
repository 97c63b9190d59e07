namespace Undermaw.Workbench;

/// <summary>One performance figure of the <c>bench</c> verb. Implementations are discovered.</summary>
public interface IBenchmark
{
    /// <summary>One word, by which the command line can pick it.</summary>
    string Name { get; }

    /// <summary>Runs in a game that has just been started.</summary>
    BenchFigure Measure();
}
