namespace Undermaw.Engine;

/// <summary>
/// A number for each square that has one other than nought, by the square's key: how many pieces reach into it, or which
/// layers do. Laid out as <see cref="SquareTable"/> is, with the number beside each key.
/// </summary>
internal sealed class SquareCounts
{
    private const ulong Spreader = 0x9E37_79B9_7F4A_7C15;

    private Slot[] slots;
    private int shift;
    private int count;

    /// <param name="squares">How many squares it holds before it grows; it keeps half of its slots free.</param>
    public SquareCounts(int squares)
    {
        var capacity = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(squares, 4) * 2);
        slots = new Slot[capacity];
        shift = 64 - BitOperations.Log2((uint)capacity);
    }

    /// <summary>The square's number, nought where it has none.</summary>
    public int Find(long key)
    {
        var mask = slots.Length - 1;
        for (var at = Home(key); ; at = (at + 1) & mask)
        {
            ref var slot = ref slots[at];
            if (slot.Number == 0 || slot.Key == key)
                return slot.Number;
        }
    }

    /// <summary>Changes a square's number; one that comes to nought is let go.</summary>
    public void Set(long key, int number)
    {
        if (number == 0)
        {
            Remove(key);
            return;
        }
        if ((count + 1) * 2 > slots.Length)
            Grow();
        var mask = slots.Length - 1;
        for (var at = Home(key); ; at = (at + 1) & mask)
        {
            ref var slot = ref slots[at];
            if (slot.Number == 0)
                count++;
            else if (slot.Key != key)
                continue;
            (slot.Key, slot.Number) = (key, number);
            return;
        }
    }

    private void Remove(long key)
    {
        var mask = slots.Length - 1;
        var at = Home(key);
        while (slots[at].Number != 0 && slots[at].Key != key)
            at = (at + 1) & mask;
        if (slots[at].Number == 0)
            return;
        // As in the table of squares, those that follow in the same run move up into the gap where their probe would
        // pass it, so that a search can still stop at the first empty slot.
        for (var next = (at + 1) & mask; slots[next].Number != 0; next = (next + 1) & mask)
        {
            var fromHome = (next - Home(slots[next].Key)) & mask;
            if (fromHome >= ((next - at) & mask))
            {
                slots[at] = slots[next];
                at = next;
            }
        }
        slots[at] = default;
        count--;
    }

    private int Home(long key) => (int)(((ulong)key * Spreader) >> shift);

    private void Grow()
    {
        var old = slots;
        slots = new Slot[old.Length * 2];
        shift--;
        count = 0;
        foreach (var slot in old)
        {
            if (slot.Number != 0)
                Set(slot.Key, slot.Number);
        }
    }

    private struct Slot
    {
        public long Key;
        public int Number;
    }
}
