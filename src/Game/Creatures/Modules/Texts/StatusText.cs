using System.Globalization;

namespace Undermaw;

/// <summary>A status text without its condition, taken apart at the slashes: a key and its values.</summary>
internal readonly struct StatusText(string body)
{
    public const string OffHandMarker = "OFFHAND";

    private readonly string[] parts = body.Split('/');

    public string Key => parts[0];
    public int ValueCount => parts.Length - 1;

    /// <summary>The first value as a whole number.</summary>
    public int Whole => WholeAt(1);

    /// <summary>The first value as a decimal number.</summary>
    public float Number =>
        float.TryParse(ValueAt(1), CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : throw Malformed("a number");

    /// <summary>The first value, a whole percentage, as a share.</summary>
    public float Share => Whole / 100f;

    public string ValueAt(int place) => place <= ValueCount ? parts[place] : throw Malformed("a value");

    public int WholeAt(int place) =>
        int.TryParse(ValueAt(place), CultureInfo.InvariantCulture, out var number)
            ? number
            : throw Malformed("a whole number");

    /// <summary>Whether it ends in the off-hand marker, and has it at that place.</summary>
    public bool IsOffHandAt(int place) => ValueCount == place && parts[place] == OffHandMarker;

    private FormatException Malformed(string need) => new($"The status text '{string.Join('/', parts)}' needs {need}.");
}
