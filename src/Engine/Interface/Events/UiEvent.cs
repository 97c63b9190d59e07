/*
 * Runs the calls bound in content first, then the listeners added by code.
 */
namespace Undermaw.Engine;

/// <inheritdoc/>
public sealed class UiEvent(params UiCall[] calls) : UiEventBase(calls)
{
    private Action? listeners;

    /// <summary>
    /// With null, a call without an argument never fits a method whose first parameter is required.
    /// </summary>
    private protected override Type? ValueType => null;

    public void Add(Action listener) => listeners += listener;

    public void Remove(Action listener) => listeners -= listener;

    /// <summary>Removes the listeners added by code.</summary>
    public void Clear() => listeners = null;

    public void Invoke()
    {
        InvokeCalls(null);
        listeners?.Invoke();
    }
}
