namespace Undermaw;

/// <summary>Lists every room of a floor for the test mode, with a picture of the chosen one, and visits any of them.</summary>
public sealed class UI_TestFloorPanel : UI_BasicPanel
{
    public const string FirstFloor = "1F";

    private const string RoomFolder = "Room/[World]";

    public required UI_RoomTestButton testButtonPrefab;
    public required Image preview;
    public required UiRect contents;

    public readonly List<UI_RoomTestButton> buttons = [];

    public NPC_MagicEngineer? teleporter { get; private set; }

    public void OpenPanel(NPC_MagicEngineer engineer)
    {
        teleporter = engineer;
        OpenPanel();
        ShowTab(FirstFloor);
    }

    /// <summary>Lists the rooms of a floor, such as "3F", in place of the last floor's: its own, then its pools.</summary>
    public void ShowTab(string floor)
    {
        buttons.DestroyAll();
        preview.sprite = null;
        preview.SetShown(false);
        List(RoomFolder + floor, "[World]" + floor + "/");
        // Generated floors keep their entrances, exits and events apart from their pools.
        List(RoomFolder + floor + "_Special", "[World]" + floor + "_Special/");
        List(RoomFolder + floor + "_BasicRooms", "[World]" + floor + "_BasicRooms/");
        List(RoomFolder + floor + "_BasicHardRooms", "[World]" + floor + "_BasicHardRooms/");
        firstSelectable = buttons.FirstOrDefault().OrNull()?.SceneObject;
        if (IsOpened())
            ReturnControl();
    }

    public void ShowPreview(Bitmap picture)
    {
        preview.sprite = new Sprite(picture) { Pivot = new Vector2(0.5f) };
        preview.SetNativeSize();
        preview.SetShown(true);
    }

    private void List(string folder, string pathPrefix)
    {
        foreach (var resource in Resources.List(folder))
        {
            var name = resource[(resource.LastIndexOf('/') + 1)..];
            buttons.AddSpawned(testButtonPrefab, contents).SetPath(this, teleporter, name, pathPrefix + name);
        }
    }
}
