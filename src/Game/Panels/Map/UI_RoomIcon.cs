namespace Undermaw;

/// <summary>One room on the map: its doors, its kind, and what is remembered to lie in it.</summary>
public sealed class UI_RoomIcon : UiComponent
{
    private const float UnvisitedAlpha = 0.5f;

    public required Image left;
    public required Image right;
    public required Image top;
    public required Image bottom;
    public required Text distanceText;
    public required Image roomTypeImage;
    public required Sprite entrance;
    public required Sprite exit;

    /// <summary>Where the room's objects put their icons.</summary>
    public required UiRect contentsZone;
    public required UiRect chestIconPrefab;
    public required UiRect fairyIconPrefab;

    [Transient]
    public UI_MapIcon_Teleporter? teleporterIcon;
    public Action? onClick;

    private readonly List<UiRect> instantiatedChestIconList = [];
    private readonly List<UiRect> instantiatedFairyIconList = [];

    public IProceduralDungeon connectedRoom { get; private set; } = null!;

    public bool HasTeleporter => teleporterIcon != null && teleporterIcon.SceneObject.IsActiveSelf;

    public void SetValue(IProceduralDungeon room)
    {
        connectedRoom = room;
        room.RoomIconObject = this;
        left.SetShown(room.Left != null);
        right.SetShown(room.Right != null);
        top.SetShown(room.Top != null);
        bottom.SetShown(room.Bottom != null);

        roomTypeImage.ShowOrFlag(room.Type == ProceduralDungeonType.Exit ? exit : entrance);
        roomTypeImage.SetShown(room.Type is ProceduralDungeonType.Exit or ProceduralDungeonType.Entrance);
        distanceText.ShowUnlessEmpty(GameManager.Instance.isTestMode ? room.DistanceFromHead.ToString() : "");
    }

    public void UpdateValue()
    {
        var group = Require<UiGroup>();
        group.interactable = connectedRoom.Marked;
        group.alpha = connectedRoom.Marked ? 1 : UnvisitedAlpha;
        if (connectedRoom.Marked)
            ShowRememberedFinds();
    }

    /// <summary>Makes the room a destination of the teleport mode, provided that it has a teleporter.</summary>
    public void OfferAsDestination(bool isOffered)
    {
        Require<Button>().interactable = isOffered && HasTeleporter;
        if (teleporterIcon != null)
            teleporterIcon.isActivate = isOffered && HasTeleporter;
    }

    public void OnClick() => onClick?.Invoke();

    /// <summary>A room of a loaded run is known only from the save, until its own objects show themselves again.</summary>
    private void ShowRememberedFinds()
    {
        if (connectedRoom.MarkedAfterLoad)
        {
            instantiatedChestIconList.DestroyAll();
            instantiatedFairyIconList.DestroyAll();
            return;
        }

        while (instantiatedChestIconList.Count < connectedRoom.GetChestCount())
            instantiatedChestIconList.AddSpawned(chestIconPrefab, contentsZone);
        while (instantiatedFairyIconList.Count < connectedRoom.GetFairyCount())
            instantiatedFairyIconList.AddSpawned(fairyIconPrefab, contentsZone);
    }
}
