namespace Undermaw;

/// <summary>
/// The current room's rock, as its grid holds it. A block with rock on all four sides gets no collider, since nothing
/// can touch it, so a query of the physics made deep inside a mass of rock finds nothing there. Whatever places a foe,
/// a summon, a blink or a shot by asking whether a spot is clear asks here, and so never takes a spot inside the rock.
/// </summary>
public static class RoomRock
{
    /// <summary>Whether a point lies in a whole block of the current room's rock; false in a room with no grid.</summary>
    public static bool Holds(Vector2 point) =>
        StageManager.CurrentNode?.RoomObject.OrNull() is RoomFromXML room && room.IsRockAt(point - room.Position);

    /// <summary>
    /// Whether a circle touches no collider of <paramref name="ground"/> and its centre lies outside the rock. A circle
    /// that reaches from the air into the rock meets the colliders of its face on the way, so its centre is enough.
    /// </summary>
    public static bool IsClear(Vector2 centre, float radius, LayerMask ground) =>
        !Holds(centre) && Physics.OverlapCircle(centre, radius, ground).Count == 0;
}
