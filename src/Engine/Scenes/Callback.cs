namespace Undermaw.Engine;

/// <summary>The component callbacks that the scene calls, named as their methods are.</summary>
[Flags]
internal enum Callback
{
    None = 0,
    Created = 1,
    Enabled = 2,
    Started = 4,
    FixedTick = 8,
    Tick = 16,
    LateTick = 32,
    Disabled = 64,
    Destroyed = 128,
    AdvanceAnimation = 256,
}
