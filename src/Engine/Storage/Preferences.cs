using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Undermaw.Engine;

/// <summary>
/// The settings of this machine, by key. A value is read as the type that it was set as; any other gives the
/// fallback. Changes reach the disk at <see cref="Flush"/> and when the game closes.
/// </summary>
public static class Preferences
{
    public const string FileName = "preferences.json";
    public const string DamagedFileName = "preferences.damaged.json";

    // Options for every screen size that the touch layout was set for fill a few kilobytes.
    private const long MostBytes = 1 << 20;

    private static readonly JsonSerializerOptions Format = new()
    {
        WriteIndented = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        RespectNullableAnnotations = true,
    };
    private static readonly PerGame<Values> Current = new(() => new Values());
    private static readonly PerGame<bool> IsChanged = new();
    private static readonly PerGame<HashSet<string>> ReportedOutOfRange = new(() => []);

    private static Values Stored => Current.Value;

    public static bool Has(string key) =>
        Stored.Ints.ContainsKey(key) || Stored.Floats.ContainsKey(key) || Stored.Texts.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Stored.Ints.GetValueOrDefault(key, fallback);

    /// <summary>Reads a switch, which is stored as the integer 0 or 1.</summary>
    public static bool GetBool(string key, bool fallback = false) => GetInt(key, fallback ? 1 : 0) != 0;

    public static float GetFloat(string key, float fallback = 0) => Stored.Floats.GetValueOrDefault(key, fallback);

    /// <summary>Reads a number that has a range. One outside it is brought inside, and reported once.</summary>
    public static int GetInt(string key, int fallback, int min, int max)
    {
        var stored = GetInt(key, fallback);
        var used = Math.Clamp(stored, min, max);
        if (used != stored)
            ReportOutOfRange(key, stored, used);
        return used;
    }

    /// <summary>Reads a number that has a range. One outside it is brought inside, and one that is no number gives the fallback; either is reported once.</summary>
    public static float GetFloat(string key, float fallback, float min, float max)
    {
        var stored = GetFloat(key, fallback);
        var used = float.IsNaN(stored) ? fallback : Math.Clamp(stored, min, max);
        if (!used.Equals(stored))
            ReportOutOfRange(key, stored, used);
        return used;
    }

    public static string GetText(string key, string fallback = "") => Stored.Texts.GetValueOrDefault(key) ?? fallback;

    public static void Set(string key, int value) => Set(Stored.Ints, key, value);

    public static void Set(string key, bool value) => Set(key, value ? 1 : 0);

    public static void Set(string key, float value) => Set(Stored.Floats, key, value);

    public static void Set(string key, string value) => Set(Stored.Texts, key, value);

    public static void Delete(string key) =>
        IsChanged.Value |= Stored.Ints.Remove(key) || Stored.Floats.Remove(key) || Stored.Texts.Remove(key);

    public static void DeleteAll() => (Current.Value, IsChanged.Value) = (new Values(), true);

    /// <summary>A failed write is logged, and tried again at the next flush.</summary>
    public static void Flush()
    {
        if (!IsChanged.Value || !DataFolder.IsOpen)
            return;
        try
        {
            SafeFile.Write(DataFolder.PathOf(FileName), JsonSerializer.SerializeToUtf8Bytes(Stored, Format));
            IsChanged.Value = false;
        }
        catch (Exception error) when (SafeFile.IsDiskError(error))
        {
            Log.Warning($"The preferences could not be saved: {error.Message}");
        }
    }

    /// <summary>Writes the preferences anew, as in a data folder that was made anew without them.</summary>
    internal static void Rewrite()
    {
        IsChanged.Value = true;
        Flush();
    }

    internal static void Load()
    {
        var path = DataFolder.PathOf(FileName);
        (Current.Value, IsChanged.Value) = (new Values(), false);
        if (!SafeFile.IsThere(path))
            return;
        try
        {
            Current.Value = Read(path);
        }
        catch (Exception error) when (error is JsonException or InvalidDataException || SafeFile.IsDiskError(error))
        {
            Current.Value = new Values();
            SetAside(path, error);
        }
    }

    /// <summary>A text as the preferences in a folder hold it, read without a game on the folder and changing nothing there.</summary>
    public static string TextIn(string folder, string key)
    {
        try
        {
            return Read(Path.Combine(folder, FileName)).Texts.GetValueOrDefault(key) ?? "";
        }
        catch (Exception error) when (error is JsonException or InvalidDataException || SafeFile.IsDiskError(error))
        {
            return "";
        }
    }

    // Text editors may begin the file with the mark of its encoding, which is no part of its content.
    private static Values Read(string path) =>
        JsonSerializer.Deserialize<Values>(WithoutEncodingMark(SafeFile.ReadAtMost(path, MostBytes)), Format)
        ?? throw new JsonException("It is empty.");

    private static ReadOnlySpan<byte> WithoutEncodingMark(ReadOnlySpan<byte> text) =>
        text.StartsWith(Encoding.UTF8.Preamble) ? text[Encoding.UTF8.Preamble.Length..] : text;

    // Setting the file aside is for whoever looks into it later; a folder that cannot be written only costs that.
    private static void SetAside(string path, Exception damage)
    {
        try
        {
            SafeFile.SetAside(path, DataFolder.PathOf(DamagedFileName));
            Log.Warning($"The preferences are damaged and were kept as {DamagedFileName}: {damage.Message}");
        }
        catch (Exception error) when (SafeFile.IsDiskError(error))
        {
            Log.Warning(
                $"The preferences are damaged ({damage.Message}) and could not be set aside ({error.Message}); the defaults are used"
            );
        }
    }

    private static void ReportOutOfRange<T>(string key, T stored, T used)
    {
        if (ReportedOutOfRange.Value.Add(key))
            Log.Warning($"The preference {key} = {stored} is out of its range; {used} is used");
    }

    private static void ReportNoWholeNumber(string key, string stored)
    {
        if (ReportedOutOfRange.Value.Add(key))
            Log.Warning($"The preference {key} = {stored} is no whole number that it can hold; its default is used");
    }

    private static void Set<T>(SortedDictionary<string, T> values, string key, T value)
    {
        if (values.TryGetValue(key, out var old) && EqualityComparer<T>.Default.Equals(old, value))
            return;
        Delete(key);
        values[key] = value;
        IsChanged.Value = true;
    }

    private sealed class Values
    {
        // The switches are read at every frame, and a key is a plain name: it is compared character by character,
        // with no culture to look up first.
        [JsonConverter(typeof(WholeNumbers))]
        public SortedDictionary<string, int> Ints { get; set; } = new(StringComparer.Ordinal);
        public SortedDictionary<string, float> Floats { get; set; } = [];
        public SortedDictionary<string, string> Texts { get; set; } = [];
    }

    /// <summary>
    /// Reads the whole numbers one by one, so that one that a whole number cannot hold, such as 2147483648, 1.5 or a
    /// text, reads as absent on its own, reported once, and costs neither the other options nor the file.
    /// </summary>
    private sealed class WholeNumbers : JsonConverter<SortedDictionary<string, int>>
    {
        public override SortedDictionary<string, int> Read(
            ref Utf8JsonReader reader,
            Type typeToConvert,
            JsonSerializerOptions options
        )
        {
            if (reader.TokenType != JsonTokenType.StartObject)
                throw new JsonException("The whole numbers are no object.");
            var numbers = new SortedDictionary<string, int>(StringComparer.Ordinal);
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var key = reader.GetString()!;
                reader.Read();
                if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var number))
                    numbers[key] = number;
                else
                {
                    ReportNoWholeNumber(key, Encoding.UTF8.GetString(reader.ValueSpan));
                    reader.Skip();
                }
            }
            return reader.TokenType == JsonTokenType.EndObject
                ? numbers
                : throw new JsonException("The whole numbers end too soon.");
        }

        public override void Write(
            Utf8JsonWriter writer,
            SortedDictionary<string, int> value,
            JsonSerializerOptions options
        )
        {
            writer.WriteStartObject();
            foreach (var (key, number) in value)
                writer.WriteNumber(key, number);
            writer.WriteEndObject();
        }
    }
}
