namespace Undermaw.Workbench;

/// <summary>
/// What keeps a bot from playing like a machine: its hands answer what it saw a moment ago, and its aim wanders.
/// </summary>
/// <param name="ReactionSeconds">How long every press, release and aim waits before it reaches the game.</param>
/// <param name="AimError">How far from the mark, in world units, the pointer may stray.</param>
/// <param name="AimWanderSeconds">How long the hand holds one error before it drifts to another.</param>
public sealed record Handicap(float ReactionSeconds, float AimError, float AimWanderSeconds)
{
    /// <summary>
    /// Someone who picked up the game half an hour ago: a quarter of a second to see and answer, as the quick among
    /// people are, and an aim that lands within a body's width of the middle of a foe.
    /// </summary>
    public static readonly Handicap Newcomer = new(0.25f, 0.7f, 0.4f);

    public int ReactionSteps => (int)MathF.Round(ReactionSeconds * Clock.StepsPerSecond);
}
