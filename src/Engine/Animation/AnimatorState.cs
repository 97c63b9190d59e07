namespace Undermaw.Engine;

/// <summary>A clip, and the ways into and out of it.</summary>
public sealed class AnimatorState : AnimationClip
{
    /// <summary>Enters it from any state, or from those listed in <see cref="from"/>. A trigger also restarts it.</summary>
    public AnimatorCondition? on;

    public string[] from = [];

    /// <summary>
    /// Makes it a resting state. At rest the animator shows the last such state whose condition holds, or else its
    /// first state.
    /// </summary>
    public AnimatorCondition? @while;

    /// <summary>Where to go when the clip ends. Without it a clip that does not loop holds its last frame.</summary>
    public string? then;

    /// <summary>Leaves at once for <see cref="then"/>, or for rest.</summary>
    public AnimatorCondition? until;

    public AnimatorExit[] exits = [];

    /// <summary>No other state's <see cref="on"/> interrupts it: for deaths.</summary>
    public bool final;

    public bool destroyAtEnd;
    public bool deactivateAtEnd;

    public float speed = 1;

    /// <summary>A parameter that multiplies <see cref="speed"/>; 1 until it is set, and negative plays backwards.</summary>
    public string? speedParameter;

    /// <summary>A parameter that says, from 0 to 1, where the clip begins.</summary>
    public string? offsetParameter;

    /// <summary>A parameter that holds the clip at a point from 0 to 1, in place of time.</summary>
    public string? timeParameter;

    public string Name { get; internal set; } = "";

    internal IEnumerable<string> Parameters =>
        exits
            .Select(exit => exit.when)
            .Concat([on, @while, until])
            .SelectMany(condition => condition?.Parameters ?? [])
            .Concat(new[] { speedParameter, offsetParameter, timeParameter }.OfType<string>());

    internal IEnumerable<string> NamedStates =>
        exits.Select(exit => exit.to).Concat(from).Append(then).OfType<string>();
}
