using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>Once every room has been seen, takes the door to the next floor, or else the portal home.</summary>
public sealed class MoveOn(Controls controls, Feet feet) : UseTactic(controls, feet)
{
    /// <summary>The room that holds the way out of this floor.</summary>
    public static IProceduralDungeon? LastRoom =>
        Rooms.FindLast(node => node.RoomObject.Door != null && node.RoomObject.Door.TriggerCriteria() && StageManager.Instance.HasStage(Floor + 1))
        ?? Rooms.FindLast(node => node.RoomObject.SceneObject.GetInChildren<TownPortal>(includeInactive: true) != null);

    protected override bool Wants(InteractiveObject thing) =>
        (thing is TownPortal || (thing is Door && StageManager.Instance.HasStage(Floor + 1)))
        && Rooms.TrueForAll(node => node.Marked)
        && Node == LastRoom;
}
