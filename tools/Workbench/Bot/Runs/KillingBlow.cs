using System.Text.Json.Serialization;

namespace Undermaw.Workbench;

/// <summary>What killed the hero, and enough about it to judge whether a player could have read it coming.</summary>
/// <param name="Killer">Whom the game blames: the creature, or the trap's own name.</param>
/// <param name="What">What struck: the creature and its attack or bullet, or the kind of a trap's hit.</param>
/// <param name="InView">How long the striker had been on the screen; null when nothing struck or a trap did.</param>
/// <param name="Drawn">How long the striker had been drawn.</param>
/// <param name="WindUp">How long its attack had been winding up when the blow landed, or, for a shot, when it left.</param>
/// <param name="Flight">How long a shot had flown.</param>
public sealed record KillingBlow(string Killer, string What, float? InView, float? Drawn, float? WindUp, float? Flight)
{
    /// <summary>The room it fell in, by its place on the floor and its plan.</summary>
    public string Room { get; init; } = "";

    /// <summary>A player needs about this long to see a thing and answer it.</summary>
    public const float ReadingSeconds = 0.25f;

    /// <summary>Why the blow could not be read; empty when it could.</summary>
    public IEnumerable<string> Doubts()
    {
        if (InView < ReadingSeconds)
            yield return "struck from off the view";
        if (Drawn < ReadingSeconds)
            yield return "struck undrawn";
        if (Flight is < ReadingSeconds / 2 && InView < ReadingSeconds + Flight)
            yield return "shot from off the view";
        if (Flight is 0)
            yield return "shot spawned on the hero";
        // A trap is judged by how it stands when it strikes, since it stands there all along.
        if (
            What.Contains("(off the screen", StringComparison.Ordinal)
            || What.Contains(" undrawn)", StringComparison.Ordinal)
        )
            yield return "a trap unseen";
        // A tentacle's wind-up is how long it had stood: one that springs up under the hero gives him no time.
        if (What.Contains("tentacle's touch", StringComparison.Ordinal) && WindUp < ReadingSeconds)
            yield return "rose under the hero";
        if (WindUp is 0 && Flight is null && !What.Contains("'s touch", StringComparison.Ordinal))
            yield return "no wind-up";
    }

    [JsonIgnore]
    public bool IsReadable => !Doubts().Any();

    public override string ToString()
    {
        var parts = new List<string> { $"in {Room}", What };
        if (InView is { } inView)
            parts.Add(inView > 0 ? $"in view {inView:0.0} s" : "never in view");
        if (Drawn is 0)
            parts.Add("never drawn");
        // A shot's flight is its own warning, and its shooter's wind-up is told only when there was one.
        if (WindUp is { } windUp && (windUp > 0 || Flight is null))
            parts.Add(windUp > 0 ? $"wind-up {windUp:0.00} s" : "no wind-up");
        if (Flight is { } flight)
            parts.Add($"flew {flight:0.00} s");
        var doubts = string.Join(", ", Doubts());
        return string.Join(", ", parts) + (doubts.Length > 0 ? $"; UNREADABLE: {doubts}" : "");
    }
}
