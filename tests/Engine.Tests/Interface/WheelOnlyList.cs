namespace Undermaw.Engine.Tests;

/// <summary>A scroll view that declines every drag, as one for the mouse's wheel alone would.</summary>
public sealed class WheelOnlyList : ScrollView
{
    public override bool WantsDrag(PointerEvent pointer) => false;
}
