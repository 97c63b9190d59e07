namespace Undermaw.Engine;

/// <summary>An event that content can bind handlers to. Clones keep those, but not the listeners added by code.</summary>
public abstract class UiEventBase(UiCall[] calls) : ISelfChecking
{
    /// <summary>The type of the value that the event carries, if any.</summary>
    private protected abstract Type? ValueType { get; }

    void ISelfChecking.Check(ContentSite site)
    {
        foreach (var call in calls.Where(call => !call.CanBind(ValueType)))
            site.Fault($"{call.target} has no public method that fits {call.method}({call.argument})");
    }

    private protected void InvokeCalls(object? value)
    {
        foreach (var call in calls)
            call.Invoke(ValueType, value);
    }
}
