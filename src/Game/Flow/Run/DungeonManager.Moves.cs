/*
 * Moves the party to another room, through a side passage or to a teleporter. Both ways fade to
 * black and then run a coroutine that empties the old room, switches the current node, places the
 * hero and reveals the new room. LeaveRoomFor is the turning point: before it Room and Node mean
 * the room being left, after it the one entered. The party stays invincible and without control
 * until the coroutine ends in HoldParty(false), directly or through Reappear.
 */
using static Undermaw.ProceduralDungeonDirection;

namespace Undermaw;

public sealed partial class DungeonManager
{
    private const float PassageFadeSpeed = 6;
    private const float TeleportFadeSpeed = 3;
    private const float StayBlack = -1;
    private const float PassageRecovery = 0.13f;
    private const float TeleportBeat = 0.2f;

    /// <summary>Enough to carry the hero from a floor opening onto the platform above it.</summary>
    private const float ClimbBoost = 12;

    public void MoveLeft() => MoveThrough(Left);

    public void MoveRight() => MoveThrough(Right);

    public void MoveTop() => MoveThrough(Top);

    public void MoveBottom() => MoveThrough(Bottom);

    /// <summary>Carries the party, which the caller has hidden and made invincible, to a room's teleporter.</summary>
    public void MoveToTeleport(IProceduralDungeon p)
    {
        // No coroutine will run in this case, so the teleporting flag and the hiding done by the
        // caller have to be undone here.
        if (p.RoomObject.Teleporter == null)
        {
            Log.Warning("The room has no teleporter to go to");
            UIManager.Instance.teleporting = false;
            Reappear();
            return;
        }
        p.RoomObject.Teleporter.Hide();
        ScreenFader.Instance.FadeOut(() => Run(Teleport(p)), TeleportFadeSpeed, StayBlack);
    }

    /// <summary>How far inside the next room the hero lands, so that he is clear of the passage back.</summary>
    private static Vector2 ArrivalAfter(ProceduralDungeonDirection side) =>
        side switch
        {
            Left => new(-1.1f, 0),
            Right => new(1.1f, 0),
            Top => new(0, 1.5f),
            _ => new(0, -2),
        };

    private static void HoldParty(bool held)
    {
        Hero.canControl = !held;
        Party.MakeInvincible(held);
    }

    private static void HideTheFallen()
    {
        foreach (var member in Party.InPlay)
        {
            if (member._creature.IsDie)
                member.Hide();
        }
    }

    private static void Reappear()
    {
        Hero.Activate(true);
        Hero._characterController2D.IsEnabled = true;
        HideTheFallen();
        HoldParty(false);
    }

    private static void SetClimb(float speed)
    {
        var motor = Hero._characterController2D;
        // Only the vertical speed is replaced. Companions then take the hero's whole velocity,
        // sideways part included, so that they rise or drop with him.
        motor.velocity.Y = speed;
        foreach (var companion in Party.Companions)
            companion._characterController2D.velocity = motor.velocity;
    }

    private void MoveThrough(ProceduralDungeonDirection side)
    {
        // Without the test for a running fade, touching the passage again during the fade would
        // start a second move.
        if (Node.Neighbour(side) is not { } next || ScreenFader.Instance.Fading)
            return;
        HoldParty(true);
        Hero._characterController2D.IsEnabled = false;
        ScreenFader.Instance.FadeOut(() => Run(Pass(side, next)), PassageFadeSpeed, StayBlack);
    }

    private IEnumerable<Wait> Pass(ProceduralDungeonDirection side, IProceduralDungeon next)
    {
        // Must be measured before LeaveRoomFor, because it compares the hero with the passage of
        // the old room.
        var offset = OffsetInPassage(side);
        LeaveRoomFor(next);
        // Example: a lone hero who goes right, 1 above the passage point, lands at the next room's
        // left passage plus (1.1, 1).
        Hero.SetRoomPosition(Room.PassagePosition(side.Opposite) + ArrivalAfter(side) + offset);
        // Going up sets the speed to 12; going down sets it to 0, so the fall starts afresh.
        // Sideways moves keep their speed.
        if (!side.IsSideways)
            SetClimb(side == Top ? ClimbBoost : 0);
        Mark(next);
        SaveMove();
        Room.Activate();
        if (Room.Teleporter != null && Room.Teleporter.SceneObject.IsActive)
            Room.Teleporter.ArriveIn(false);
        HideTheFallen();
        Hero._characterController2D.IsEnabled = true;

        yield return Wait.For(RevealRoom());
        yield return Wait.Seconds(PassageRecovery);
        HoldParty(false);
    }

    private IEnumerable<Wait> Teleport(IProceduralDungeon target)
    {
        LeaveRoomFor(target);
        Room.Activate();
        Mark(target);
        var teleporter = Room.Teleporter!;
        teleporter.Hide();
        Hero.SetRoomPosition(teleporter.Position);

        yield return Wait.For(RevealRoom());
        SaveMove();
        yield return Wait.Seconds(TeleportBeat);
        UIManager.Instance.teleporting = false;
        teleporter.ArriveIn(true);
        yield return Wait.Seconds(TeleportBeat);
        Reappear();
    }

    /// <summary>The hero keeps his place across the opening. With company, all come in at one safe spot.</summary>
    private Vector2 OffsetInPassage(ProceduralDungeonDirection side)
    {
        // The hero's own offset is ignored here, so the landing spot is the same wherever he
        // crossed.
        if (Party.Companions.Length > 0)
            return new Vector2(side.IsSideways ? 0 : 1.5f, 0);
        var offset = Hero.Position - Room.PassagePosition(side);
        // The clamp limits how far from the passage point he can land: 4 above it on a sideways
        // move becomes 3, and 2 below becomes -0.5.
        return side.IsSideways
            ? new Vector2(0, Maths.Clamp(offset.Y, -0.5f, 3))
            : new Vector2(Maths.Clamp(offset.X, -0.5f, 3.5f), 0);
    }

    private void LeaveRoomFor(IProceduralDungeon next)
    {
        FxPool.Instance.InactivateCoins();
        foreach (var bullet in Bullet.bullets)
            bullet.OrNull()?.SceneObject.Destroy();
        Bullet.bullets.Clear();
        foreach (var temporary in Room.TempObjects)
            temporary.OrNull()?.Destroy();
        Room.TempObjects.Clear();
        // Needs the node being left, so it has to come before current is replaced, as does
        // Inactivate.
        Hero.run.MoveRoom_Before(Node);
        Room.Inactivate();
        current = next;
    }

    private IEnumerable<Wait> RevealRoom()
    {
        var ui = UIManager.Instance;
        ApplyRoomLook();
        ui.mapPanel.UpdateMapPos();
        ui.miniMap.Initialize(Room);
        // The screen stays black until the minimap has loaded. The fade in is started but not
        // waited for, so the callers' pauses count from its start.
        yield return Wait.Until(() => ui.miniMap.loadComplete);
        if (ui.mapPanel.IsOpened())
            ui.mapPanel.ClosePanel();
        FocusOnRoom();
        ScreenFader.Instance.FadeIn();
    }

    private void SaveMove()
    {
        if (isSaveOnMoveRoom)
            StageManager.SaveRunIfAny();
    }
}
