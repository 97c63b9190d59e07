/*
 * Pairs a control with a direction and converts the pair from and to text; Parse is TryParse with
 * an exception on failure.
 */
namespace Undermaw.Engine;

/// <summary>A control that feeds an action. As text, a leading minus turns it round: "-A", "-Pad.LeftStickY".</summary>
public readonly record struct Binding(InputControl Control, bool IsNegative = false)
{
    public static Binding Parse(string text) =>
        TryParse(text, out var binding)
            ? binding
            : throw new FormatException($"'{text}' is no key, mouse button or pad control.");

    public static bool TryParse(string text, out Binding binding)
    {
        var isNegative = text.StartsWith('-');
        var found = InputControl.TryParse(isNegative ? text[1..] : text, out var control);
        binding = new Binding(control, isNegative);
        return found;
    }

    /// <summary>
    /// Whole takes either direction; otherwise the two must match, so a negative binding fits
    /// Negative (true == true) but not Positive (true == false).
    /// </summary>
    public bool Fits(AxisRange range) => range == AxisRange.Whole || IsNegative == (range == AxisRange.Negative);

    public override string ToString() => IsNegative ? $"-{Control}" : Control.ToString();
}
