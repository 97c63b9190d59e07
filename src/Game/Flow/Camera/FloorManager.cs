namespace Undermaw;

/// <summary>The base look of a floor, or of the town at one time of day, and the banner that names it.</summary>
public sealed class FloorManager : Component
{
    public AudioClip? ambientClip;
    public Color basicCameraBGColor = Color.White;
    public Sprite? basicCameraBGSprite;
    public Sprite[] parallaxScrollBGSprite = [];
    public Vector2[] parallaxScrollBGOffset = [];

    /// <summary>Plays an ambient loop, or falls silent without one.</summary>
    public static void SetAmbience(AudioClip? clip)
    {
        if (clip is null)
            SoundManager.StopAmbient();
        else
            SoundManager.PlayAmbient(clip);
    }

    public void SetFloorInfo(
        string name,
        Sprite? skySprite,
        Sprite[] bgLayerSprites,
        Vector2[] bgLayerOffsets,
        AudioClip? ambientClip,
        Color ambientColor
    )
    {
        this.ambientClip = ambientClip;
        basicCameraBGColor = ambientColor;
        basicCameraBGSprite = skySprite;
        parallaxScrollBGSprite = bgLayerSprites;
        parallaxScrollBGOffset = bgLayerOffsets;
        SetFloorName(name);
        SetAmbience(ambientClip);
    }

    /// <summary>Shows the banner and puts the base look on the camera.</summary>
    public void SetFloorName(string floor)
    {
        if (UIManager.Exists)
        {
            UIManager.Instance.SetBoss(null, "");
            UIManager.Instance.stageNameText.SetStageName(floor);
        }
        if (!GameCamera.Exists)
            return;
        var camera = GameCamera.Instance;
        camera.SetLightColor(basicCameraBGColor.WithAlpha(1));
        camera.sky.sprite = basicCameraBGSprite;
        camera.SetBGLayer(parallaxScrollBGSprite, parallaxScrollBGOffset);
    }
}
