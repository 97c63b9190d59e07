/*
 * Brings the hero back to a reachable spot when he can no longer move or has left the room.
 * WatchForEscape tests for both conditions and calls EmergencyEscape, which is public and can also
 * be called directly. That method either announces the remaining cooldown, moves him to the town
 * square, ends a trial by lethal damage, or hands the current node to EscapeWithin. EscapeWithin
 * clears the enemy zones and then moves him with his company to the spot chosen by EscapePoint.
 */
namespace Undermaw;

public sealed partial class Player
{
    private const float EscapeNarration = 2.5f;
    private const float StandstillStep = 0.05f;
    private const float LostBeyondRoom = 2.5f;
    private const float LethalDamage = 9999;

    // Where an escape puts the hero, from each door.
    private static readonly Vector2 InsideLeftDoor = new(1.1f, 0);
    /// <summary>
    /// Negative x, because the room lies to the left of its right door.
    /// </summary>
    private static readonly Vector2 InsideRightDoor = new(-1.1f, 0);
    private static readonly Vector2 InsideTopDoor = new(1.5f, -1);
    private static readonly Vector2 InsideBottomDoor = new(1.5f, 2);

    public bool isInBossBattle;

    /// <summary>There is no escape from a trial, only failure.</summary>
    public bool doingTrial;

    public bool canUseEmergencyEscape = true;

    private readonly Timer emergencyEscapeTimer = new(3);
    private readonly Timer emergencyEscapeCooldownTimer = new(30);

    /// <summary>Frees a hero who is stuck in a wall or has fallen out of the room.</summary>
    public void EmergencyEscape()
    {
        // The cooldown is tested before anything else, so it holds in town as well.
        if (!canUseEmergencyEscape)
        {
            NarrateEscapeCooldown();
            return;
        }
        if (!Game.inDungeon)
        {
            Position = TownSquare;
            return;
        }
        Feedback.Narrate("UI_Narration_EmergencyEscape", EscapeNarration);
        if (doingTrial)
            _creature.ApplyDamage(null, LethalDamage, Color.White, "", false, false, false);
        else if (StageManager.CurrentNode is var node && !node.IsGone())
            EscapeWithin(node);
    }

    private void WatchForEscape()
    {
        // The || skips the timer while the escape is available, so this line advances the cooldown
        // just while it is barred.
        canUseEmergencyEscape = canUseEmergencyEscape || emergencyEscapeCooldownTimer.Update(Clock.Delta);
        if (!IsStuck() && !IsOutsideRoom())
            return;
        Game.emergencyEscape = true;
        EmergencyEscape();
    }

    /// <summary>
    /// The order of the tests matters: the timer advances just in frames where he hardly moved, and
    /// the check for free movement is made once it fires. Standing still by choice therefore does
    /// not count as stuck, as long as he could move.
    /// </summary>
    private bool IsStuck() =>
        Motor._controller.collisions.velocityOld.Length() < StandstillStep
        && emergencyEscapeTimer.Update(Clock.Delta)
        && !Motor._controller.CheckMoveAvailable();

    private bool IsOutsideRoom()
    {
        var room = StageManager.CurrentNode?.RoomObject;
        // Without a room there are no bounds to compare with, so he counts as inside.
        if (room.IsGone())
            return false;
        var area = new Rect(room.Position, room.Position + new Vector2(room.Width, room.Height));
        return !area.Grown(LostBeyondRoom).Contains(Position);
    }

    private void EscapeWithin(IProceduralDungeon node)
    {
        // The zones are cleared before EscapePoint runs, so it sees the activated zone as the
        // clearing leaves it.
        foreach (var zone in node.RoomObject.EnemyZones)
            zone.ForceClear();
        SetRoomPosition(EscapePoint(node, node.RoomObject));
    }

    /// <summary>
    /// The first match wins: the boss battle's own point, then an activated zone that holds a
    /// reward, then the teleporter, then a door in the order left, right, top, bottom. A node with
    /// doors left and top puts him at the left one.
    /// </summary>
    private Vector2 EscapePoint(IProceduralDungeon node, IRoom room)
    {
        if (isInBossBattle)
            return room.BossBattleEmergencyEscapePoint;
        var zone = node.ActivatedEnemyZone;
        if (zone != null && zone.reward > 0)
            return zone.Position + zone.rewardPosition;
        if (room.Teleporter != null)
            return room.Teleporter.Position;
        return node switch
        {
            { Left: not null } => room.LeftRoomPos + InsideLeftDoor,
            { Right: not null } => room.RightRoomPos + InsideRightDoor,
            { Top: not null } => room.TopRoomPos + InsideTopDoor,
            { Bottom: not null } => room.BottomRoomPos + InsideBottomDoor,
            _ => new Vector2(room.Width, room.Height) / 2,
        };
    }

    private void NarrateEscapeCooldown()
    {
        // Rounded up, so the line does not say 0 while time remains: with 12.4 of 30 gone, 17.6 is
        // left and 18 is shown.
        var secondsLeft = Maths.CeilToInt(emergencyEscapeCooldownTimer.time - emergencyEscapeCooldownTimer.timer);
        var line = I.Convert(I._("UI_Narration_EmergencyEscape_Cooldown"), ":time", $"{secondsLeft}");
        UIManager.Instance.Narration(line, EscapeNarration);
    }
}
