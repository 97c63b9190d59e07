namespace Undermaw.Engine;

/// <summary>
/// The first piece of each square of a <see cref="PieceGrid"/> that holds any, by the square's key. Most look-ups are of
/// empty squares, so a key is found or missed in the slot where its hash points, or in the few after it, with the key
/// and its piece side by side: a general dictionary went through two arrays for each.
/// </summary>
internal sealed class SquareTable
{
    // Fibonacci hashing spreads the neighbouring squares of a room over the whole table.
    private const ulong Spreader = 0x9E37_79B9_7F4A_7C15;

    private Slot[] slots;
    private int shift;

    /// <param name="squares">How many squares it holds before it grows; it keeps half of its slots free.</param>
    public SquareTable(int squares)
    {
        var capacity = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(squares, 4) * 2);
        slots = new Slot[capacity];
        shift = 64 - BitOperations.Log2((uint)capacity);
    }

    public int Count { get; private set; }

    public ColliderPiece? Find(long key)
    {
        var mask = slots.Length - 1;
        for (var at = Home(key); ; at = (at + 1) & mask)
        {
            ref var slot = ref slots[at];
            if (slot.First is null || slot.Key == key)
                return slot.First;
        }
    }

    /// <summary>The square's place for its first piece, empty if the square held nothing. Fill it before anything else.</summary>
    public ref ColliderPiece? Claim(long key)
    {
        if ((Count + 1) * 2 > slots.Length)
            Grow();
        var mask = slots.Length - 1;
        for (var at = Home(key); ; at = (at + 1) & mask)
        {
            ref var slot = ref slots[at];
            if (slot.First is null)
            {
                slot.Key = key;
                Count++;
                return ref slot.First;
            }
            if (slot.Key == key)
                return ref slot.First;
        }
    }

    public void Remove(long key)
    {
        var mask = slots.Length - 1;
        var at = Home(key);
        while (slots[at].First is not null && slots[at].Key != key)
            at = (at + 1) & mask;
        if (slots[at].First is null)
            return;
        // Those that follow in the same run move up into the gap where their probe would pass it, so that a search
        // can still stop at the first empty slot.
        for (var next = (at + 1) & mask; slots[next].First is not null; next = (next + 1) & mask)
        {
            var fromHome = (next - Home(slots[next].Key)) & mask;
            if (fromHome >= ((next - at) & mask))
            {
                slots[at] = slots[next];
                at = next;
            }
        }
        slots[at] = default;
        Count--;
    }

    /// <summary>The slots, through which <see cref="FirstAt"/> goes in order.</summary>
    public int Capacity => slots.Length;

    /// <summary>The first piece of a square, or null where the slot is free.</summary>
    public ColliderPiece? FirstAt(int slot) => slots[slot].First;

    private int Home(long key) => (int)(((ulong)key * Spreader) >> shift);

    private void Grow()
    {
        var old = slots;
        slots = new Slot[old.Length * 2];
        shift--;
        Count = 0;
        foreach (var slot in old)
        {
            if (slot.First is not null)
                Claim(slot.Key) = slot.First;
        }
    }

    private struct Slot
    {
        public long Key;
        public ColliderPiece? First;
    }
}
