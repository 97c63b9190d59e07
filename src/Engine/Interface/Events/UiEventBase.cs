namespace Undermaw.Engine;

/// <summary>An event that content can bind handlers to. Clones keep those, but not the listeners added by code.</summary>
public abstract class UiEventBase
{
    public List<UiCall> calls = [];

    /// <summary>The type of the value that the event carries, if any.</summary>
    public abstract Type? ValueType { get; }

    private protected void InvokeCalls(object? value)
    {
        foreach (var call in calls.ToArray())
            call.Invoke(ValueType, value);
    }
}
