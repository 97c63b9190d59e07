namespace Undermaw;

/// <summary>The map of the town or of the current floor. It can be dragged, and scrolled with the wheel or the aiming stick.</summary>
public sealed partial class UI_MapPanel : UI_BasicPanel, IDragHandler, IScrollHandler
{
    /// <summary>Interface units from one room to the next.</summary>
    private const float CellSize = 26;
    private const float StickDeadZone = 0.4f;

    public required SceneObject town;
    public required SceneObject dungeon;
    public SceneObject? townFirst;
    public required Image playerIcon;
    public required UI_RoomIcon roomIconPrefab;
    public required Text floorText;
    public required UiRect mapContentsArea;

    /// <summary>Holds the town's markers, each named after the place or neighbour that it stands for.</summary>
    public required UiRect fastTravelParent;
    public bool showAllMap = true;

    public readonly List<UI_RoomIcon> instantiatedRoomIcon = [];

    private IDungeonManager? manager;
    private Rect roomBounds;

    /// <summary>The town's markers by name. Whatever stands in town activates its own.</summary>
    public Dictionary<string, UiRect> npcList =>
        field ??= fastTravelParent.SceneObject.Children.ToDictionary(marker => marker.Name, UiRect.Of);

    private IProceduralDungeon? CurrentRoom => manager.IsGone() ? null : manager.GetCurrent();

    /// <summary>Builds the icons of a new floor.</summary>
    public void Initialize(IDungeonManager floor)
    {
        manager = floor;
        ClearMap();
        foreach (var room in floor.Generator.SortedDungeon)
        {
            var icon = instantiatedRoomIcon.AddSpawned(roomIconPrefab, mapContentsArea);
            icon.UiRect.At = PlaceOf(room);
            icon.SetValue(room);

            var cell = Rect.Around(PlaceOf(room), new Vector2(CellSize));
            roomBounds = instantiatedRoomIcon.Count == 1 ? cell : roomBounds.Union(cell);
        }
        mapContentsArea.Size = roomBounds.Size;
    }

    public void ClearMap() => instantiatedRoomIcon.DestroyAll();

    public void UpdatePlayerPosition()
    {
        if (CurrentRoom is { } room)
            playerIcon.UiRect.At = PlaceOf(room);
    }

    /// <summary>Refreshes every room and centres the map on the current one.</summary>
    public void UpdateMapPos()
    {
        if (manager.IsGone())
            return;

        var showsAll = showAllMap || manager.ShowAllMap || GameManager.Instance.generateAllBattleMap;
        foreach (var icon in instantiatedRoomIcon)
        {
            icon.SetShown(showsAll || icon.connectedRoom.Marked);
            icon.UpdateValue();
        }

        if (CurrentRoom is { } room)
            mapContentsArea.At = -PlaceOf(room);
    }

    public override void OpenPanel()
    {
        var inDungeon = GameManager.Instance.inDungeon;
        firstSelectable = inDungeon ? null : townFirst;
        base.OpenPanel();
        SetHudShown(false);
        SetTeleportMode(false);
        town.SetActive(!inDungeon);
        dungeon.SetActive(inDungeon);
        floorText.text = I._(inDungeon && !manager.IsGone() ? manager.FloorName : "UI_Map_Town");
        if (inDungeon)
            UpdateMapPos();
    }

    public override void ClosePanel()
    {
        base.ClosePanel();
        // A map closed under the pause leaves the display to the pause, which shows it as it closes.
        SetHudShown(!(UIManager.Exists && UIManager.Instance.pausePanel.IsOpened()));
        openTeleportPerk = false;
    }

    /// <summary>The window reaches into the display's corners, so the display goes while it is open, as under the pause.</summary>
    private static void SetHudShown(bool shown)
    {
        if (UIManager.Exists)
            UIManager.Instance.bgUIGroup.alpha = shown ? 1 : 0;
    }

    public void OnBeginDrag(PointerEvent pointer) { }

    public void OnDrag(PointerEvent pointer) => Pan(pointer.Delta / Canvas.ScreenScale);

    public void OnEndDrag(PointerEvent pointer) { }

    public void OnScroll(PointerEvent pointer) => Pan(new Vector2(0, -pointer.Scroll * CellSize / 2));

    protected override void Tick()
    {
        var stick = Input.First.Axes("SubHorizontal", "SubVertical");
        if (stick.Length() > StickDeadZone)
            Pan(-stick);
        if (openTeleport)
            FollowSelectedTeleporter();
    }

    private static Vector2 PlaceOf(IProceduralDungeon room) => new Vector2(room.X, room.Y) * CellSize;

    /// <summary>Moves the map, but never so far that the floor is lost from sight.</summary>
    private void Pan(Vector2 shift) => mapContentsArea.At = -roomBounds.ClosestPoint(-mapContentsArea.At - shift);
}
