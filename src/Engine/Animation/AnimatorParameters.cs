namespace Undermaw.Engine;

/// <summary>An animator's named values. All are numbers; a trigger is a 1 that the transition it causes puts back to 0.</summary>
internal sealed class AnimatorParameters
{
    // Each name keeps its slot for good, so that a handle to it holds however often the values are cleared.
    private readonly Dictionary<string, int> slots = [];
    private (float Value, bool IsTrigger)[] values = [];

    /// <summary>Counts the changes to any value, so that a choice made on the values can tell that it still holds.</summary>
    public int Changes { get; private set; }

    public float this[string name]
    {
        get => slots.TryGetValue(name, out var slot) ? values[slot].Value : 0;
        set => Put(SlotOf(name), (value, false));
    }

    public float this[int slot]
    {
        set => Put(slot, (value, false));
    }

    /// <summary>Where the name's value is kept: a handle to it, for this table alone.</summary>
    public int SlotOf(string name)
    {
        if (slots.TryGetValue(name, out var slot))
            return slot;
        slot = slots.Count;
        slots.Add(name, slot);
        if (slot == values.Length)
            Array.Resize(ref values, Math.Max(4, slot * 2));
        return slot;
    }

    public void Clear()
    {
        Array.Clear(values);
        Changes++;
    }

    public void Latch(string name) => Put(SlotOf(name), (1, true));

    public bool IsLatched(string name) => slots.TryGetValue(name, out var slot) && values[slot].IsTrigger;

    private void Put(int slot, (float Value, bool IsTrigger) value)
    {
        ref var held = ref values[slot];
        if (held != value)
            Changes++;
        held = value;
    }
}
