namespace Undermaw.Workbench;

/// <summary>Greets a pedlar or a cook, which leads to their wares.</summary>
public sealed class CallOnKeeper(Controls controls, Feet feet, Itinerary itinerary) : UseTactic(controls, feet)
{
    protected override bool Wants(InteractiveObject thing) =>
        thing is DungeonKeeper keeper && itinerary.IsCallDue(keeper);

    protected override void OnUse(InteractiveObject thing) => itinerary.NoteCall((DungeonKeeper)thing);
}
