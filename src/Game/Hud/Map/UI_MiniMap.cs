namespace Undermaw;

/// <summary>The map of the room, one pixel to a cell, with an icon on everything that is marked.</summary>
public sealed class UI_MiniMap : Component
{
    private const float Margin = 4;

    public required Image mapImage;
    public required UiGroup canvasGroup;

    /// <summary>The dog's bars, which take the map's corner.</summary>
    public SceneObject? player2PInfo;

    private bool hideMiniMap_With2P;

    /// <summary>A room move waits for this.</summary>
    public bool loadComplete { get; private set; }

    public void Initialize(IRoom current)
    {
        hideMiniMap_With2P = current.HideMiniMapWith2P;
        mapImage.sprite = current.GenerateMiniMap() is { } picture ? new Sprite(picture) : null;
        mapImage.SetNativeSize();
        canvasGroup.alpha = current.HideMiniMap ? 0 : 1;
        loadComplete = true;
    }

    public UI_MiniMapIcon AddObject(UI_MiniMapIcon iconPrefab, SceneObject obj)
    {
        var icon = Scene.Spawn(iconPrefab, mapImage.SceneObject);
        icon.target = obj;
        return icon;
    }

    protected override void Tick()
    {
        mapImage.SceneObject.SetActive(mapImage.sprite != null && !(hideMiniMap_With2P && Party.Dog != null));
        if (player2PInfo == null)
            return;
        var rect = UiRect.Of(SceneObject);
        rect.Anchor = player2PInfo.IsActiveSelf ? UiAnchor.Top : UiAnchor.TopRight;
        rect.At = new Vector2(player2PInfo.IsActiveSelf ? 0 : -Margin, -Margin);
    }
}
