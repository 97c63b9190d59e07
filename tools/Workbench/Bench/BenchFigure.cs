namespace Undermaw.Workbench;

/// <summary>A measured amount, the most that it may be, and what it is to be seen beside.</summary>
public sealed record BenchFigure(string Subject, double Amount, double Limit, string Unit, string Context)
{
    public const string Milliseconds = "ms";

    public bool Passes => Amount <= Limit;

    /// <summary>A time whose limit is a multiple of a baseline from the same run.</summary>
    public static BenchFigure Ratio(
        string subject,
        double milliseconds,
        string baselineName,
        double baseline,
        double mostTimes
    ) =>
        new(
            subject,
            milliseconds,
            baseline * mostTimes,
            Milliseconds,
            $"{milliseconds / baseline:0.0} times {baselineName} ({baseline:0.##} ms), of {mostTimes} allowed"
        );

    public override string ToString() =>
        $"{(Passes ? "ok" : "FAILED"), -7}{Subject}: {Amount:0.##} {Unit} (limit {Limit:0.##}); {Context}";
}
