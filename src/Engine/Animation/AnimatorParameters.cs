using System.Runtime.InteropServices;

namespace Undermaw.Engine;

/// <summary>An animator's named values. All are numbers; a trigger is a 1 that the transition it causes puts back to 0.</summary>
internal sealed class AnimatorParameters
{
    private readonly Dictionary<string, (float Value, bool IsTrigger)> values = [];

    /// <summary>Counts the changes to any value, so that a choice made on the values can tell that it still holds.</summary>
    public int Changes { get; private set; }

    public float this[string name]
    {
        get => values.GetValueOrDefault(name).Value;
        set => Put(name, (value, false));
    }

    public void Clear()
    {
        values.Clear();
        Changes++;
    }

    public void Latch(string name) => Put(name, (1, true));

    public bool IsLatched(string name) => values.GetValueOrDefault(name).IsTrigger;

    private void Put(string name, (float Value, bool IsTrigger) value)
    {
        ref var held = ref CollectionsMarshal.GetValueRefOrAddDefault(values, name, out _);
        if (held != value)
            Changes++;
        held = value;
    }
}
