/*
 * Hands one value to the calls bound in content, then to the listeners added by code.
 */
namespace Undermaw.Engine;

/// <inheritdoc/>
public sealed class UiEvent<T>(params UiCall[] calls) : UiEventBase(calls)
{
    private Action<T>? listeners;

    /// <summary>
    /// The declared type decides which methods fit, so even a null value binds.
    /// </summary>
    private protected override Type ValueType => typeof(T);

    public void Add(Action<T> listener) => listeners += listener;

    public void Remove(Action<T> listener) => listeners -= listener;

    /// <summary>Removes the listeners added by code.</summary>
    public void Clear() => listeners = null;

    public void Invoke(T value)
    {
        InvokeCalls(value);
        listeners?.Invoke(value);
    }
}
