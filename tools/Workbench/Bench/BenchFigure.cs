namespace Undermaw.Workbench;

/// <summary>A cost beside its baseline from the same run, and the limits that it must keep.</summary>
public sealed record BenchFigure(string Subject, BenchCost Cost, string BaselineName, BenchCost Baseline)
{
    public required double MostTimesBaseline { get; init; }
    public double MostBytes { get; init; } = double.PositiveInfinity;

    public bool Passes => TimesBaseline <= MostTimesBaseline && Cost.Bytes <= MostBytes;

    private double TimesBaseline => Cost.Milliseconds / Baseline.Milliseconds;

    public override string ToString() =>
        $"{(Passes ? "ok" : "FAILED")}: {Subject}: {Cost.Milliseconds:0.000} ms and {Cost.Bytes:0.##} bytes; "
        + $"{TimesBaseline:0.00} times {BaselineName} ({Baseline.Milliseconds:0.000} ms), limit {MostTimesBaseline}";
}
