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

    /// <summary>
    /// The value, or the default when the key is absent. A value of another kind, which only a damaged or tampered
    /// slot holds, reads as absent too: it is reported once and dropped, so that no save writes it back.
    /// </summary>
    public T GetValue<T>(string key, T defaultValue = default!)
    {
        if (!_data.TryGetValue(key, out var value))
            return defaultValue;
        if (value is T typed)
            return typed;
        // An enumeration and its number are read as each other.
        if (typeof(T).IsEnum && value is int number)
            return (T)Enum.ToObject(typeof(T), number);
        if (typeof(T) == typeof(int) && value is Enum member && Enum.GetUnderlyingType(member.GetType()) == typeof(int))
            return (T)(object)Convert.ToInt32(member);
        Log.Warning(
            $"The slot's {key} holds {value.GetType().Name} '{value}' where {typeof(T).Name} belongs; it reads as absent"
        );
        _data.Remove(key);
        return defaultValue;
    }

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
