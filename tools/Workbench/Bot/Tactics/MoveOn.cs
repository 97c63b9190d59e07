namespace Undermaw.Workbench;

/// <summary>When the floor is done, takes the door to its detour or to the next floor, or else the portal home.</summary>
public sealed class MoveOn(Controls controls, Feet feet, Itinerary itinerary) : UseTactic(controls, feet)
{
    protected override bool Wants(InteractiveObject thing) =>
        (thing is Door door ? itinerary.IsWayOut(door) : thing is TownPortal) && itinerary.IsTimeToLeave;
}
