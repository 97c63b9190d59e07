namespace Undermaw.Workbench;

/// <summary>When the floor is done, takes the door to the next one, or else the portal home.</summary>
public sealed class MoveOn(Controls controls, Feet feet, Itinerary itinerary) : UseTactic(controls, feet)
{
    protected override bool Wants(InteractiveObject thing) =>
        (thing is TownPortal || (thing is Door && Itinerary.HasNextFloor)) && itinerary.IsTimeToLeave;
}
