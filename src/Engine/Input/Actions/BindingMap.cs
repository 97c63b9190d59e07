namespace Undermaw.Engine;

/// <summary>One player's bindings for keyboard, mouse and pad: the defaults, with the player's saved changes on top.</summary>
public sealed class BindingMap
{
    private readonly ActionSet set;
    private readonly string preferenceKey;
    private readonly Dictionary<string, List<Binding>> bindings = [];

    internal BindingMap(ActionSet set, string preferenceKey)
    {
        (this.set, this.preferenceKey) = (set, preferenceKey);
        UseDefaults();
        foreach (var entry in Preferences.GetText(preferenceKey).Split(';'))
            Restore(entry);
    }

    public IReadOnlyList<Binding> Of(string action) => bindings[action];

    /// <summary>The first binding of an action on one kind of device: what a prompt shows.</summary>
    public Binding? Find(string action, DeviceKind kind, AxisRange range = AxisRange.Whole)
    {
        foreach (var binding in bindings[action])
        {
            if (binding.Control.Kind == kind && binding.Fits(range))
                return binding;
        }
        return null;
    }

    /// <summary>
    /// Binds a control, in place of <paramref name="replaced"/> if there is one. Another assignable action that had the
    /// control gets the replaced one in exchange, so that nothing is bound twice or left out of reach.
    /// </summary>
    public void Bind(string action, Binding binding, Binding? replaced = null)
    {
        foreach (var other in set.actions.Where(other => other.assignable && other.name != action))
            HandOver(bindings[other.name], binding.Control, replaced?.Control);

        var own = bindings[action];
        var place = replaced is { } old ? own.IndexOf(old) : -1;
        own.RemoveAll(existing => existing == replaced || existing.Control == binding.Control);
        own.Insert(place < 0 ? own.Count : Math.Min(place, own.Count), binding);
    }

    /// <summary>Stores what differs from the defaults, so that better defaults still reach everything else.</summary>
    public void Save()
    {
        var changed = set
            .actions.Where(action => !bindings[action.name].SequenceEqual(action.bindings))
            .Select(action => $"{action.name}={string.Join(',', bindings[action.name])}");
        Preferences.Set(preferenceKey, string.Join(';', changed));
        Preferences.Flush();
    }

    public void Reset()
    {
        UseDefaults();
        Save();
    }

    private static void HandOver(List<Binding> list, InputControl taken, InputControl? given)
    {
        var index = list.FindIndex(binding => binding.Control == taken);
        if (index < 0)
            return;
        if (given is { } control)
            list[index] = list[index] with { Control = control };
        else
            list.RemoveAt(index);
    }

    private void UseDefaults()
    {
        foreach (var action in set.actions)
            bindings[action.name] = [.. action.bindings];
    }

    /// <summary>
    /// An entry that cannot be read leaves its action with the defaults, and so does one that would take from a menu
    /// action every control of a kind of device in a direction that its defaults have, since without it a player on
    /// that device could never leave the title.
    /// </summary>
    private void Restore(string entry)
    {
        if (entry.Split('=') is not [var name, var list] || set.Find(name) is not { } action)
            return;
        var texts = list.Split(',', StringSplitOptions.RemoveEmptyEntries);
        if (!texts.All(text => Binding.TryParse(text, out _)))
            return;
        List<Binding> restored = [.. texts.Select(Binding.Parse)];
        if (action.category == ActionSet.MenuCategory && LeftOut(action, restored) is { } missing)
        {
            Log.Warning($"The stored bindings leave {name} with no {missing} control, so it keeps its defaults.");
            return;
        }
        bindings[name] = restored;
    }

    /// <returns>The kind of device, and the direction, that the defaults bind and the bindings do not; null when none.</returns>
    private static string? LeftOut(InputAction action, List<Binding> restored)
    {
        foreach (
            var (kind, isNegative) in action.bindings.Select(binding => (binding.Control.Kind, binding.IsNegative))
        )
        {
            if (!restored.Exists(binding => binding.Control.Kind == kind && binding.IsNegative == isNegative))
                return isNegative ? $"negative {kind}" : $"{kind}";
        }
        return null;
    }
}
