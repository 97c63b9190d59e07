/*
 * Holds a piece's placement as an immutable value, built up one change word at a time. IsChange
 * tells change words from piece names, With applies a word to a copy, Towards blends two poses and
 * About turns the result into a matrix. Since nothing alters an instance, Rest can be shared as
 * the starting point of other poses.
 */
namespace Undermaw.Engine;

/// <summary>How one piece stands in one frame, relative to its rest: y is down and turns are clockwise.</summary>
internal sealed record PiecePose
{
    public static readonly PiecePose Rest = new();

    public Vector2 Offset { get; private init; }
    public float Degrees { get; private init; }
    public Vector2 Scale { get; private init; } = Vector2.One;
    public float Fade { get; private init; }
    public float Light { get; private init; }
    public bool IsHidden { get; private init; }
    public bool IsGrounded { get; private init; }

    /// <summary>The name or frame number of the drawing that stands in for the piece's own.</summary>
    public string? Variant { get; private init; }

    /// <summary>
    /// A value change needs both a digit and a known name: "r-40" is a change, while "arm2" gives
    /// the name "arm" and so counts as a piece.
    /// </summary>
    public static bool IsChange(string word) =>
        word is "hide" or "ground"
        || word.StartsWith('=')
        || word.Any(char.IsAsciiDigit) && ChangeNames.Contains(NameOf(word));

    private static string[] ChangeNames { get; } = ["x", "y", "r", "s", "sx", "sy", "fade", "light"];

    /// <param name="amount">What distances are multiplied by.</param>
    public PiecePose With(string change, float amount)
    {
        // The number is what follows the letters, so "r-40" gives -40.
        float Value() => ArtNumber.Parse(change[NameOf(change).Length..]);
        // Later words overwrite earlier ones: "s2 sy1" scales by (2, 1), but "sy1 s2" by (2, 2).
        // Only x and y are multiplied by amount.
        return NameOf(change) switch
        {
            "" when change.StartsWith('=') => this with { Variant = change[1..] },
            "hide" => this with { IsHidden = true },
            "ground" => this with { IsGrounded = true },
            "x" => this with { Offset = Offset with { X = Value() * amount } },
            "y" => this with { Offset = Offset with { Y = Value() * amount } },
            "r" => this with { Degrees = Value() },
            "s" => this with { Scale = new Vector2(Value()) },
            "sx" => this with { Scale = Scale with { X = Value() } },
            "sy" => this with { Scale = Scale with { Y = Value() } },
            "fade" => this with { Fade = Value() },
            "light" => this with { Light = Value() },
            _ => throw new FormatException(
                $"'{change}' is not one of {string.Join(", ", ChangeNames)}, hide, ground or =variant."
            ),
        };
    }

    /// <summary>
    /// Variant, IsHidden and IsGrounded cannot be blended, so they keep this pose's values for the
    /// whole way to next.
    /// </summary>
    public PiecePose Towards(PiecePose next, float t) =>
        this with
        {
            Offset = Vector2.Lerp(Offset, next.Offset, t),
            Degrees = float.Lerp(Degrees, next.Degrees, t),
            Scale = Vector2.Lerp(Scale, next.Scale, t),
            Fade = float.Lerp(Fade, next.Fade, t),
            Light = float.Lerp(Light, next.Light, t),
        };

    /// <summary>
    /// Scaling comes first, then turning, both about the joint, which stays put. Offset comes last,
    /// so it is neither scaled nor turned.
    /// </summary>
    public Matrix3x2 About(Vector2 joint) =>
        Matrix3x2.CreateScale(Scale, joint)
        * Matrix3x2.CreateRotation(Degrees * Maths.DegToRad, joint)
        * Matrix3x2.CreateTranslation(Offset);

    private static string NameOf(string word) => string.Concat(word.TakeWhile(char.IsAsciiLetter));
}
