namespace Undermaw.Engine;

/// <summary>A fault in a picture's source. It abandons that picture, and is reported at the line that holds it.</summary>
internal sealed class ArtFault(ContentNode node, string message) : Exception(message)
{
    /// <summary>Blames the node for whatever text the work cannot read.</summary>
    public static T At<T>(ContentNode node, Func<T> work)
    {
        try
        {
            return work();
        }
        catch (FormatException fault)
        {
            throw new ArtFault(node, fault.Message);
        }
    }

    /// <summary>The work's result, or null after reporting the fault that stopped it.</summary>
    public static T? Reported<T>(Func<T?> work)
        where T : class
    {
        try
        {
            return work();
        }
        catch (ArtFault fault)
        {
            fault.Report();
            return null;
        }
    }

    private void Report() => node.Fault(Message);
}
