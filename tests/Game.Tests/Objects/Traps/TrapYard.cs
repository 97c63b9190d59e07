using Undermaw.Tests.Objects.Events;

namespace Undermaw.Tests.Objects.Traps;

/// <summary>Traps built into floor 1's entrance hall as a room file builds them, and the fights that wake them.</summary>
public static class TrapYard
{
    /// <summary>Right of the hall's teleporter, with three clear steps to the left and as many to the right.</summary>
    public static Vector2 Spot(EventVisit visit) => new(25, visit.Game.Room.SceneObject.Position.Y + 2.5f);

    /// <summary>Builds it with its settings, told its room, at the start of a visit.</summary>
    public static TrapBasic Build(
        EventVisit visit,
        string template,
        Dictionary<string, string>? payloads = null,
        float lift = 0
    )
    {
        var room = visit.Game.Room;
        var prop = Scene.Spawn(
            Resources.Load<SceneObject>(template),
            Spot(visit) + new Vector2(0, lift),
            0,
            room.SceneObject
        );
        foreach (var reader in prop.GetAll<IExportableProp>())
        {
            if (payloads?.GetValueOrDefault(reader.GetKey()) is { } text)
                reader.ImportFromString(text);
        }
        PropSeed.Give(prop, 77);
        prop.Get<IRoomProp>().OrNull()?.SetRoom(room);
        prop.Require<TrapBasic>().Enter();
        visit.Game.Step(2);
        return prop.Require<TrapBasic>();
    }

    /// <summary>What the hall's traps are told as a fight begins, or once it is won.</summary>
    public static void Fight(EventVisit visit, bool begins)
    {
        foreach (var trap in visit.Game.Room.Traps.Where(trap => trap != null))
        {
            if (begins)
                trap.Activate();
            else
                trap.Inactivate();
        }
    }
}
