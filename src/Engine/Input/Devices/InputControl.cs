/*
 * Identifies a control by its device kind and a number that only has meaning within that kind, so
 * equal numbers on two devices stay distinct. Keys, mouse buttons and pad controls convert to it
 * implicitly. ToString writes a text form that TryParse reads back, using the prefix to choose the
 * enum in which the name is looked up.
 */
namespace Undermaw.Engine;

/// <summary>One key, button or axis. As text it is "Space", "Mouse.Left" or "Pad.A".</summary>
public readonly record struct InputControl(DeviceKind Kind, int Id)
{
    private const string MousePrefix = "Mouse.";
    private const string PadPrefix = "Pad.";

    /// <summary>The key, or <see cref="Key.None"/> for a control of another device.</summary>
    public Key Key => Kind == DeviceKind.Keyboard ? (Key)Id : Key.None;

    /// <summary>The name without its device: "Space", "Left", "A".</summary>
    public string Name =>
        Kind switch
        {
            DeviceKind.Keyboard => ((Key)Id).ToString(),
            DeviceKind.Mouse => ((MouseButton)Id).ToString(),
            _ => ((PadControl)Id).ToString(),
        };

    public static implicit operator InputControl(Key key) => new(DeviceKind.Keyboard, (int)key);

    public static implicit operator InputControl(MouseButton button) => new(DeviceKind.Mouse, (int)button);

    public static implicit operator InputControl(PadControl control) => new(DeviceKind.Pad, (int)control);

    public static bool TryParse(string text, out InputControl control)
    {
        if (text.StartsWith(MousePrefix, StringComparison.OrdinalIgnoreCase))
            return TryParse<MouseButton>(DeviceKind.Mouse, text[MousePrefix.Length..], out control);
        if (text.StartsWith(PadPrefix, StringComparison.OrdinalIgnoreCase))
            return TryParse<PadControl>(DeviceKind.Pad, text[PadPrefix.Length..], out control);
        // Text without a prefix is taken as a key. No key is named by a bare digit, so "7" is
        // looked up as "Digit7".
        return TryParse<Key>(DeviceKind.Keyboard, text is [>= '0' and <= '9'] ? $"Digit{text}" : text, out control);
    }

    public override string ToString() =>
        Kind switch
        {
            DeviceKind.Keyboard => Name,
            DeviceKind.Mouse => MousePrefix + Name,
            _ => PadPrefix + Name,
        };

    private static bool TryParse<T>(DeviceKind kind, string name, out InputControl control)
        where T : struct, Enum
    {
        // Enum.TryParse alone would also take numbers and lists.
        var found =
            Enum.TryParse<T>(name, ignoreCase: true, out var value)
            && name.Equals(Enum.GetName(value), StringComparison.OrdinalIgnoreCase);
        // The control is filled even on failure, with id 0 for an unknown name and id 2 for
        // "Mouse.2", so only the returned value tells whether it counts.
        control = new InputControl(kind, Convert.ToInt32(value));
        return found;
    }
}
