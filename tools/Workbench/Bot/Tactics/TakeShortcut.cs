using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>Steps up to the room's teleporter when that saves a long walk.</summary>
public sealed class TakeShortcut(Controls controls, Feet feet, Itinerary itinerary) : UseTactic(controls, feet)
{
    protected override bool Wants(InteractiveObject thing) => thing is Teleporter && itinerary.Shortcut is not null;
}
