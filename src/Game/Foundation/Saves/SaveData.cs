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

    // A slot's keys whose value was of the wrong kind, reported once a game however often the slot is read.
    private static readonly PerGame<HashSet<string>> ReportedKinds = new(() => []);

    private readonly Dictionary<string, object> _data = [];

    // The keys as the file held them that nothing has read as their kind nor written since: one of these may hold a
    // value of the wrong kind, whose right value only a copy of the slot still keeps.
    private readonly HashSet<string> unread = [];

    /// <summary>The slot that this was opened as, whose copies stand in for a value of the wrong kind; null for a loose file.</summary>
    public string? SlotName { get; internal set; }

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
            {
                _data[key] = ToStorable(value);
                unread.Remove(key);
            }
        }
    }

    public void Remove(string key)
    {
        _data.Remove(key);
        unread.Remove(key);
    }

    public bool HasKey(string key) => _data.ContainsKey(key);

    /// <summary>The live map.</summary>
    public Dictionary<string, object> GetData() => _data;

    /// <summary>
    /// The value, or the default when the key is absent. A value of another kind, which only a damaged or tampered
    /// slot holds, is taken from the newest copy of the slot that holds the key as its kind, and otherwise reads as
    /// absent: either way it is reported once, and no save writes it back or writes the default over a copy that kept it.
    /// </summary>
    public T GetValue<T>(string key, T defaultValue = default!)
    {
        if (!_data.TryGetValue(key, out var value))
            return defaultValue;
        if (TryRead(value, out T typed))
        {
            unread.Remove(key);
            return typed;
        }
        var found = FindInCopies<T>(key);
        if (ReportedKinds.Value.Add($"{SlotName}/{key}"))
            Log.Warning(
                $"The slot's {key} holds {value.GetType().Name} '{value}' where {typeof(T).Name} belongs; "
                    + (found is { } copy ? $"{copy.Name} holds {copy.Value}, which is taken" : "it reads as absent")
            );
        if (found is not { } kept)
        {
            Remove(key);
            return defaultValue;
        }
        this[key] = kept.Value;
        return kept.Value;
    }

    /// <summary>False when the key is absent or holds another kind.</summary>
    public bool TryGetValue<T>(string key, [MaybeNullWhen(false)] out T result)
    {
        var isFound = _data.TryGetValue(key, out var value) && value.GetType() == typeof(T);
        result = isFound ? (T)value! : default;
        if (isFound)
            unread.Remove(key);
        return isFound;
    }

    // An enumeration and its number are read as each other.
    private static bool TryRead<T>(object value, out T typed)
    {
        if (value is T same)
            typed = same;
        else if (typeof(T).IsEnum && value is int number)
            typed = (T)Enum.ToObject(typeof(T), number);
        else if (
            typeof(T) == typeof(int)
            && value is Enum member
            && Enum.GetUnderlyingType(member.GetType()) == typeof(int)
        )
            typed = (T)(object)Convert.ToInt32(member);
        else
        {
            typed = default!;
            return false;
        }
        return true;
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
