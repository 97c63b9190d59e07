namespace Undermaw.Desktop;

/// <summary>The kinds of SDL event that carry input.</summary>
internal enum SdlEventType : uint
{
    KeyDown = 0x300,
    KeyUp = 0x301,
    Text = 0x303,
    MouseMoved = 0x400,
    MouseDown = 0x401,
    MouseUp = 0x402,
    Wheel = 0x403,
    PadAxis = 0x650,
    PadDown = 0x651,
    PadUp = 0x652,
    FingerDown = 0x700,
    FingerUp = 0x701,
    FingerMoved = 0x702,
}
