/*
 * Lays SDL's native event out by byte offsets, so that one copied block can be read as a key,
 * mouse, pad, touch or text event; the offsets and the size must match SDL's own.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Undermaw.Desktop;

/// <summary>SDL's event union: the fields that we read, which overlap. <see cref="Type"/> says which of them hold.</summary>
[StructLayout(LayoutKind.Explicit, Size = 56)]
internal unsafe struct SdlEvent
{
    private const int TextCapacity = 32;

    [FieldOffset(0)]
    public SdlEventType Type;

    [FieldOffset(13)]
    public byte KeyIsRepeat;

    /// <summary>
    /// SDL's scancode, which names the key's place and not its letter. SendKey casts it to Key, so
    /// the two numberings must agree.
    /// </summary>
    [FieldOffset(16)]
    public int KeyCode;

    [FieldOffset(24)]
    public ushort KeyModifiers;

    [FieldOffset(12)]
    public int MouseId;

    [FieldOffset(16)]
    public byte MouseButton;

    /// <summary>
    /// Moves and clicks keep their position at the same offsets, so one pair serves both.
    /// </summary>
    [FieldOffset(20)]
    public int MouseX;

    [FieldOffset(24)]
    public int MouseY;

    [FieldOffset(20)]
    public int WheelNotches;

    [FieldOffset(8)]
    public int PadId;

    [FieldOffset(12)]
    public byte PadControl;

    [FieldOffset(16)]
    public short PadAxisValue;

    [FieldOffset(16)]
    public long FingerId;

    [FieldOffset(24)]
    public float FingerX;

    [FieldOffset(28)]
    public float FingerY;

    [FieldOffset(12)]
    private fixed byte text[TextCapacity];

    /// <summary>
    /// Valid only for a Text event. Reads up to the first zero byte, which SDL puts within the 32.
    /// </summary>
    public string ReadText()
    {
        fixed (byte* start = text)
            return Encoding.UTF8.GetString(MemoryMarshal.CreateReadOnlySpanFromNullTerminated(start));
    }
}
