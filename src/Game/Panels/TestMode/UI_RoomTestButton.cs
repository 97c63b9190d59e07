using System.Xml;

namespace Undermaw;

/// <summary>A room of the test floor browser: selecting it draws the room, and clicking it goes there.</summary>
public sealed class UI_RoomTestButton : UiComponent
{
    public const int RoomTestFloor = 100;

    // The picture of a room that cannot be read.
    public const int BlankWidth = 22;
    public const int BlankHeight = 13;

    public required Text nameText;

    /// <summary>Below "Room/".</summary>
    public string path = "";

    private NPC_MagicEngineer? teleporter;
    private UI_TestFloorPanel? panel;
    private UI_ControllerSupportButton? controllerSupportButton;

    public void SetPath(UI_TestFloorPanel panel, NPC_MagicEngineer? teleporter, string name, string path)
    {
        nameText.text = name;
        (this.panel, this.path, this.teleporter) = (panel, path, teleporter);
    }

    public void OnSelect() => panel.OrNull()?.ShowPreview(DrawRoom(path));

    public void OnDeselect() { }

    /// <summary>Bound to the button: a floor of its own around this room, which is not saved.</summary>
    public void GoTo()
    {
        Log.Info(path);
        GameManager.Instance.testRoomName = path;
        teleporter.OrNull()?.Teleport(RoomTestFloor);
        panel.OrNull()?.ClosePanel();
    }

    /// <summary>
    /// A white pixel for each tile of the layers that a room shows with no neighbours or with all of them, the top row
    /// first. A missing room gives a blank, and a layer cut short stops where it ends.
    /// </summary>
    public static Bitmap DrawRoom(string path)
    {
        var document = new XmlDocument();
        if (Resources.Find<string>(RoomLayout.Folder + path) is { } text)
            document.LoadXml(text);
        var root = document.DocumentElement;
        var isLayout = root != null && root.Name == RoomLayout.RootName;
        var picture = isLayout
            ? new Bitmap(int.Parse(root!.GetAttribute("width")), int.Parse(root.GetAttribute("height")))
            : new Bitmap(BlankWidth, BlankHeight);
        if (isLayout)
        {
            foreach (var layer in root!.ChildNodes.OfType<XmlElement>().Where(IsShownTileLayer))
                PaintLayer(picture, layer);
        }
        picture.MarkChanged();
        return picture;
    }

    protected override void Created()
    {
        controllerSupportButton = Get<UI_ControllerSupportButton>();
        if (controllerSupportButton == null)
            return;
        controllerSupportButton.onSelect += OnSelect;
        controllerSupportButton.onDeselect += OnDeselect;
    }

    protected override void Destroyed()
    {
        if (controllerSupportButton == null)
            return;
        controllerSupportButton.onSelect -= OnSelect;
        controllerSupportButton.onDeselect -= OnDeselect;
    }

    private static bool IsShownTileLayer(XmlElement element) =>
        element.Name == "layer"
        && element.GetAttribute("opentype") != "closed"
        && element.GetAttribute("type") == "tile";

    private static void PaintLayer(Bitmap picture, XmlElement layer)
    {
        var lines = layer.InnerText.Split('\n');
        for (var row = 0; row < picture.Height; row++)
        {
            var ids = row < lines.Length ? lines[row].TrimEnd('\r').Split(' ') : [];
            for (var column = 0; column < picture.Width; column++)
            {
                if (column >= ids.Length || !int.TryParse(ids[column], out var id))
                    return;
                if (id != 0)
                    picture[column, row] = Color.White.ToPixel();
            }
        }
    }
}
