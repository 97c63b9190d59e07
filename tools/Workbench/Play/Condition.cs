/*
 * Parses a claim from a script's words and tests it against the running game. The constructor
 * takes only the words of the claim, so callers can read on after it. Holds and Finding read the
 * path afresh on each use, so one instance can be polled between steps.
 */
namespace Undermaw.Workbench;

/// <summary>A claim about the game: "[not] PATH" (it is there and active, or true) or "[not] PATH OP VALUE".</summary>
public sealed class Condition
{
    private const double Tolerance = 1e-3;

    private readonly bool isNegated;
    private readonly string path;
    private readonly string? comparison;
    private readonly string expected;

    public Condition(Arguments arguments)
    {
        isNegated = arguments.Take("not");
        path = arguments.Word();
        comparison = arguments.TakeAny("==", "!=", "<", "<=", ">", ">=", "contains");
        expected = comparison is null ? "" : arguments.Word();
    }

    public bool Holds => Compare(ValuePath.Read(path)) != isNegated;

    public string Finding => $"{path} is {ValuePath.Show(ValuePath.Read(path))}";

    private static bool IsPresent(object? value) =>
        value switch
        {
            SceneObject sceneObject => sceneObject.IsActive,
            Component component => component.SceneObject.IsActive,
            _ => value is not (null or false),
        };

    private bool Compare(object? value)
    {
        var shown = ValuePath.Show(value);
        // Both sides must parse as numbers, else this stays null and the four order comparisons
        // give false.
        double? excess =
            double.TryParse(shown, out var left) && double.TryParse(expected, out var right) ? left - right : null;
        // Numbers less than 0.001 apart count as equal, so 2.0004 == 2 holds with a gap of 0.0004;
        // other text is compared without regard to case.
        var isEqual = excess is { } gap
            ? Math.Abs(gap) < Tolerance
            : shown.Equals(expected, StringComparison.OrdinalIgnoreCase);
        return comparison switch
        {
            "==" => isEqual,
            "!=" => !isEqual,
            "<" => excess < 0,
            "<=" => excess <= 0,
            ">" => excess > 0,
            ">=" => excess >= 0,
            "contains" => shown.Contains(expected, StringComparison.Ordinal),
            _ => IsPresent(value),
        };
    }
}
