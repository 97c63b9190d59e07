namespace Undermaw.Engine;

/// <summary>Reads a controller as a map of states, or as the path of a template whose animator has them.</summary>
internal sealed class AnimatorControllerReader : ValueReader<AnimatorController?>
{
    public override AnimatorController? Read(ContentNode node, ContentBinder binder)
    {
        if (!node.IsMap)
            return binder.Read<Animator>(node)?.States;

        var states = new List<KeyValuePair<string, AnimatorState>>();
        foreach (var (name, entry) in node.Entries)
        {
            if (binder.Read<AnimatorState>(entry) is { } state)
                states.Add(new(name, state));
        }
        foreach (var (name, state) in states)
        {
            foreach (var missing in state.NamedStates.Where(named => node[named] is null or { IsNull: true }))
                node[name]!.Fault($"there is no state '{missing}'");
        }
        return new AnimatorController(states);
    }
}
