namespace Undermaw.Engine;

/// <summary>Where faults in content go: to whoever is collecting them, or else to the log. Loading carries on.</summary>
public static class ContentFaults
{
    [ThreadStatic]
    private static List<ContentFault>? collected;

    [ThreadStatic]
    private static int reported;

    /// <summary>How many faults this thread has reported, so that some work can tell whether it met any.</summary>
    internal static int ReportedOnThisThread => reported;

    public static void Report(ContentFault fault)
    {
        reported++;
        if (collected is null)
            Log.Error(fault.ToString());
        else
            collected.Add(fault);
    }

    /// <summary>Runs some work and gives the faults it met, each once, instead of logging them.</summary>
    public static IReadOnlyList<ContentFault> Collect(Action work)
    {
        var outer = collected;
        collected = [];
        try
        {
            work();
            return [.. collected.Distinct()];
        }
        finally
        {
            collected = outer;
        }
    }
}
