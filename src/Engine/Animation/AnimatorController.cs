namespace Undermaw.Engine;

/// <summary>The states of an animator and the choice between them. It holds nothing that changes, so clones share it.</summary>
public sealed class AnimatorController : Asset
{
    private readonly AnimatorState[] states;
    private readonly HashSet<string> parameterNames;

    /// <param name="states">By name; the first is where the animator begins.</param>
    public AnimatorController(IEnumerable<KeyValuePair<string, AnimatorState>> states)
    {
        this.states = [.. states.Select(Named)];
        parameterNames = [.. this.states.SelectMany(state => state.Parameters)];
        CanInterrupt = this.states.Any(state =>
            state.on is not null
            || state.until is not null
            || state.@while is not null
            || state.exits.Any(exit => !exit.atEnd)
        );
    }

    /// <summary>
    /// Whether any state can be left in mid-clip. Without a condition to enter, leave or rest in, none can: an animator
    /// with such states only plays on, as a bullet's spin does.
    /// </summary>
    internal bool CanInterrupt { get; }

    public IReadOnlyList<AnimatorState> States => states;

    internal AnimatorState? Entry => states.Length > 0 ? states[0] : null;

    public bool HasParameter(string name) => parameterNames.Contains(name);

    public AnimatorState? Find(string name)
    {
        foreach (var state in states)
        {
            if (state.Name == name)
                return state;
        }
        return null;
    }

    /// <summary>The state to change to in mid-clip, if any; the triggers that cause the change are used up.</summary>
    internal AnimatorState? Interrupt(AnimatorState current, AnimatorParameters parameters)
    {
        if ((FromAnywhere(current, parameters) ?? TakeExit(current, parameters, atEnd: false)) is { } next)
            return next;
        if (current.until is { } until && until.Holds(parameters))
        {
            until.ConsumeTriggers(parameters);
            return Resolve(current.then, parameters);
        }
        return IsResting(current) && !current.final && Rest(parameters) is var rest && rest != current ? rest : null;
    }

    /// <summary>The state that follows the end of a clip or of a lap, if any.</summary>
    internal AnimatorState? Follow(AnimatorState current, AnimatorParameters parameters)
    {
        var endsWithClip = current.then is not null && current.until is null;
        return TakeExit(current, parameters, atEnd: true) ?? (endsWithClip ? Resolve(current.then, parameters) : null);
    }

    private static AnimatorState Named(KeyValuePair<string, AnimatorState> entry)
    {
        entry.Value.Name = entry.Key;
        return entry.Value;
    }

    private AnimatorState? FromAnywhere(AnimatorState current, AnimatorParameters parameters)
    {
        if (current.final)
            return null;
        // Two bools that both hold must not take turns: once the current state's own is met, only triggers count.
        var held = false;
        foreach (var state in states)
        {
            if (state.on is not { } on || !on.Holds(parameters))
                continue;
            if (state.from.Length > 0 && !state.from.Contains(current.Name))
                continue;
            held |= state == current;
            if (held && !on.RestsOnTrigger(parameters))
                continue;
            on.ConsumeTriggers(parameters);
            return state;
        }
        return null;
    }

    private AnimatorState? TakeExit(AnimatorState current, AnimatorParameters parameters, bool atEnd)
    {
        foreach (var exit in current.exits)
        {
            if (exit.atEnd != atEnd || exit.when?.Holds(parameters) == false)
                continue;
            exit.when?.ConsumeTriggers(parameters);
            return Resolve(exit.to, parameters);
        }
        return null;
    }

    private AnimatorState Resolve(string? name, AnimatorParameters parameters) =>
        name is not null && Find(name) is { } named && !IsResting(named) ? named : Rest(parameters);

    /// <summary>A first state that leads on by itself is an introduction, and no place to rest.</summary>
    private bool IsResting(AnimatorState state) => state.@while is not null || state == DefaultRest;

    private AnimatorState DefaultRest => states[0].then is { } next ? Find(next) ?? states[0] : states[0];

    private AnimatorState Rest(AnimatorParameters parameters)
    {
        for (var i = states.Length - 1; i >= 0; i--)
        {
            if (states[i].@while?.Holds(parameters) == true)
                return states[i];
        }
        return DefaultRest;
    }
}
