using System.Diagnostics.CodeAnalysis;

namespace Undermaw;

/// <summary>The contents of one save slot: values of a few storable kinds, by key.</summary>
public sealed partial class SaveData
{
    /// <summary>Total played seconds.</summary>
    public const string PlayTimeKey = "PlayTime";

    /// <summary>
    /// Marks a slot whose deepest floor is counted by today's floor numbers. Slots that have versions no longer need
    /// it, but it is still written, so that a game from before them does not count the floors again.
    /// </summary>
    public const string CurrentFloorNumbersKey = "190105";

    private readonly Dictionary<string, object> _data = [];

    /// <summary>Whether reading brought the slot up from an older version, since when it has not been saved.</summary>
    public bool IsUpgraded { get; private set; }

    /// <summary>Storing null removes the key. An enumeration that is not a storable kind is kept as its number.</summary>
    /// <exception cref="InvalidOperationException">The value could not be written to the file.</exception>
    [AllowNull]
    public object this[string key]
    {
        get => _data[key];
        set
        {
            if (value is null)
                Remove(key);
            else
                _data[key] = ToStorable(value);
        }
    }

    public void Remove(string key) => _data.Remove(key);

    public bool HasKey(string key) => _data.ContainsKey(key);

    /// <summary>The live map.</summary>
    public Dictionary<string, object> GetData() => _data;

    /// <exception cref="InvalidCastException">The key holds another kind.</exception>
    public T GetValue<T>(string key, T defaultValue = default!) =>
        _data.TryGetValue(key, out var value) ? (T)value : defaultValue;

    /// <summary>False when the key is absent or holds another kind.</summary>
    public bool TryGetValue<T>(string key, [MaybeNullWhen(false)] out T result)
    {
        var isFound = _data.TryGetValue(key, out var value) && value.GetType() == typeof(T);
        result = isFound ? (T)value! : default;
        return isFound;
    }

    // Refusing here blames the caller. Refusing in Save would make every later save fail.
    private static object ToStorable(object value) =>
        value switch
        {
            Component => throw new InvalidOperationException("Cannot serialize classes derived from Component!"),
            _ when SaveDocument.CanStore(value.GetType()) => value,
            Enum member => Convert.ToInt32(member),
            _ => throw new InvalidOperationException($"A {value.GetType().Name} cannot be saved."),
        };
}
