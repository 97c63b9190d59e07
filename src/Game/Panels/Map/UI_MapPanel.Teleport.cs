/*
 * Gives the map a mode for choosing a destination, and makes the journey there.
 * OpenPanelWithTeleport opens the map, turns the mode on and selects the nearest teleporter; the
 * icons then change selectedTeleporter, and FollowSelectedTeleporter draws a line to it and glides
 * the map. Teleport closes the panel and starts the journey, which takes control from the player,
 * shows the departure and moves on after a short wait.
 */
namespace Undermaw;

public sealed partial class UI_MapPanel
{
    private const float DepartureTime = 0.5f;
    private const float EffectHeight = 0.5f;

    /// <summary>The share of the way to the selected room that the map glides in a frame.</summary>
    private const float FollowRate = 0.25f;

    public required UiRect teleportInfo;
    public required Image teleportLine;
    public required AudioClip miniTeleportClip;
    public required SceneObject miniTeleportFxPrefab;

    /// <summary>Whether the teleport mode came from the soul perk and not from a teleporter.</summary>
    [Transient]
    public bool openTeleportPerk;

    [Transient]
    public UI_MapIcon_Teleporter? selectedTeleporter;

    public bool openTeleport { get; private set; }

    /// <summary>Opens the map to choose a destination, with the teleporter nearest to a room selected.</summary>
    public void OpenPanelWithTeleport(IProceduralDungeon room)
    {
        OpenPanel();
        // Has to come before the selection below, as it clears selectedTeleporter.
        SetTeleportMode(true);
        teleportLine.SceneObject.MoveToLastSibling();

        // If no active icon has a teleporter, MinBy gives null; then nothing is preselected and no
        // line is drawn.
        var nearest = instantiatedRoomIcon
            .Where(icon => icon.HasTeleporter && icon.SceneObject.IsActive)
            .MinBy(icon => Vector2.Distance(icon.UiRect.At, PlaceOf(room)));
        selectedTeleporter = nearest.OrNull()?.teleporterIcon;
        firstSelectable = nearest.OrNull()?.SceneObject;
        ReturnControl();
    }

    public void Teleport(IProceduralDungeon target)
    {
        // Clicks on the map outside the teleport mode end here, as do the room the hero is already
        // in and a dead hero.
        if (!openTeleport || target == CurrentRoom || GameManager.Instance.currentPlayer._creature.IsDie)
            return;

        ClosePanel();
        // The journey has to outlive this panel's being active.
        GameManager.Instance.Run(StartTeleport(target));
    }

    private void SetTeleportMode(bool isOn)
    {
        openTeleport = isOn;
        selectedTeleporter = null;
        teleportLine.UiRect.Size = Vector2.Zero;
        teleportLine.SetShown(isOn);
        teleportInfo.SetShown(isOn);
        foreach (var icon in instantiatedRoomIcon)
            icon.OfferAsDestination(isOn);
    }

    private void FollowSelectedTeleporter()
    {
        // At size zero the line is invisible, which is how it stays if either end is missing.
        teleportLine.UiRect.Size = Vector2.Zero;
        var start = CurrentRoom?.RoomIconObject;
        if (selectedTeleporter == null || start == null)
            return;

        // A journey may start in a room without a teleporter, and then the line begins at the
        // room's icon.
        DrawLine(start.HasTeleporter ? start.teleporterIcon!.Position : start.Position, selectedTeleporter.Position);
        // Moving the contents by the negated place of the room brings that room to the origin. For
        // a room at 100 the contents go from 0 to -25, then -43.75, ever closer to -100. After a
        // selection by pointer the map keeps still, or the icon would slide from under it.
        if (!EventSystem.WasSelectedByPointer)
            mapContentsArea.At = mapContentsArea.At.LerpedTo(-selectedTeleporter.parent!.UiRect.At, FollowRate);
    }

    private void DrawLine(Vector2 from, Vector2 to)
    {
        teleportLine.Position = from;
        teleportLine.SceneObject.Rotation = Vector2.Up.SignedAngleTo(to - from);
        // Positions are on the screen but the size is in canvas units: ends 300 apart at a scale
        // of 2 need a length of 150.
        teleportLine.UiRect.Size = new Vector2(1, Vector2.Distance(from, to) / Canvas.ScreenScale);
    }

    private IEnumerable<Wait> StartTeleport(IProceduralDungeon target)
    {
        var player = GameManager.Instance.currentPlayer;
        UIManager.Instance.teleporting = true;
        player.canControl = false;
        ShowDeparture(player);
        player.Inactivate(true);
        Party.MakeInvincible(true);

        yield return Wait.Seconds(DepartureTime);
        // The manager may have gone during the wait, and then no move is made.
        if (!manager.IsGone())
            manager.MoveToTeleport(target);
    }

    private void ShowDeparture(Player player)
    {
        // An active teleporter in the room plays its own departure. Otherwise the small effect
        // appears at the hero and at each companion, half a unit above their positions.
        var teleporter = CurrentRoom?.RoomObject.Teleporter;
        if (teleporter != null && teleporter.SceneObject.IsActiveSelf)
        {
            teleporter.Teleport();
            return;
        }

        SoundManager.PlayFX(miniTeleportClip);
        Scene.Spawn(miniTeleportFxPrefab, player.Position + Vector2.Up * EffectHeight);
        foreach (var companion in Party.Companions)
            Scene.Spawn(miniTeleportFxPrefab, companion.Position + Vector2.Up * EffectHeight);
    }
}
