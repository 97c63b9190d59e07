/*
 * Keeps a written time as an amount and a unit, because a frame or a share comes to seconds only
 * once the clip is known. Parse reads the text and SecondsInto converts it.
 */
using System.Globalization;

namespace Undermaw.Engine;

/// <summary>A point in a clip, written as a frame ("3"), seconds ("0.25s"), a share ("40%") or "end".</summary>
public readonly record struct ClipTime
{
    private readonly float amount;
    private readonly char unit;

    private ClipTime(float amount, char unit) => (this.amount, this.unit) = (amount, unit);

    public static ClipTime Parse(string text)
    {
        if (text == "end")
            return new ClipTime(100, '%');
        var number = text.TrimEnd('s', '%');
        // A frame has no suffix, so its last digit becomes the unit and falls to the default case
        // of SecondsInto.
        return float.TryParse(number, CultureInfo.InvariantCulture, out var amount) && amount >= 0
            ? new ClipTime(amount, text[^1])
            : throw new FormatException($"'{text}' is not a frame (3), seconds (0.25s), a share (40%) or end");
    }

    internal float SecondsInto(AnimationClip clip) =>
        unit switch
        {
            's' => amount,
            '%' => amount / 100 * clip.Length,
            _ => amount * clip.FrameLength,
        };
}
