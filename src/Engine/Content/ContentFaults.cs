namespace Undermaw.Engine;

/// <summary>Where faults in content go: to whoever is collecting them, or else to the log. Loading carries on.</summary>
public static class ContentFaults
{
    [ThreadStatic]
    private static List<ContentFault>? collected;

    public static void Report(ContentFault fault)
    {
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
