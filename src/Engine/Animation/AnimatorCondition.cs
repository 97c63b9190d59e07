/*
 * Parses space-separated tests into terms and checks them against an animator's current values.
 * AnimatorController asks Holds first and calls ConsumeTriggers only once it takes the change, so
 * asking alone uses nothing up. The terms stay as parsed, and what changes lies in the parameters
 * passed in.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Undermaw.Engine;

/// <summary>Tests on parameters that must all hold, written as "Attack !IsGround Speed>0.1 Phase=2".</summary>
public sealed partial class AnimatorCondition
{
    private readonly Term[] terms;

    private AnimatorCondition(Term[] terms) => this.terms = terms;

    internal IEnumerable<string> Parameters => terms.Select(term => term.Parameter);

    /// <summary>
    /// Text without a term gives a condition that holds for any values.
    /// </summary>
    public static AnimatorCondition Parse(string text) =>
        new([.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(ParseTerm)]);

    internal bool Holds(AnimatorParameters parameters)
    {
        foreach (var term in terms)
        {
            if (!term.Accepts(parameters[term.Parameter]))
                return false;
        }
        return true;
    }

    /// <summary>
    /// One latched term is enough. The controller asks this once the current state's own condition
    /// is met, when plain values may no longer cause a change.
    /// </summary>
    internal bool RestsOnTrigger(AnimatorParameters parameters)
    {
        foreach (var term in terms)
        {
            if (parameters.IsLatched(term.Parameter))
                return true;
        }
        return false;
    }

    internal void ConsumeTriggers(AnimatorParameters parameters)
    {
        foreach (var term in terms)
        {
            // Plain values stay as they are; only a latched one is used up.
            if (parameters.IsLatched(term.Parameter))
                parameters[term.Parameter] = 0;
        }
    }

    private static Term ParseTerm(string text)
    {
        var match = TermPattern().Match(text);
        if (!match.Success)
            throw new FormatException($"'{text}' is none of Name, !Name, Name=1, Name!=1, Name<1 and Name>1");
        var name = match.Groups["name"].Value;
        // A bare Name becomes a test for other than 0, and !Name a test for 0. Of "!=" only the
        // first character is kept, which falls to the last arm in Accepts.
        return match.Groups["test"].Success
            ? new Term(
                name,
                match.Groups["test"].Value[0],
                float.Parse(match.Groups["number"].Value, CultureInfo.InvariantCulture)
            )
            : new Term(name, text[0] == '!' ? '=' : '!', 0);
    }

    // A name may hold hyphens, as in "Pattern1-2Attack"; a number's sign follows a test, so the two never meet.
    [GeneratedRegex(@"^(?:!(?<name>\w[\w-]*)|(?<name>\w[\w-]*)(?:(?<test>!=|[=<>])(?<number>-?[\d.]+))?)$")]
    private static partial Regex TermPattern();

    private readonly record struct Term(string Parameter, char Test, float Number)
    {
        public bool Accepts(float value) =>
            Test switch
            {
                '=' => value == Number,
                '<' => value < Number,
                '>' => value > Number,
                _ => value != Number,
            };
    }
}
