/*
 * The look and sound a room can impose on its surroundings are kept here as pairs of a flag and a
 * value, next to the offsets of its bounds. The public fields are filled by a template or by
 * RoomFromXML's header readers, and the properties expose them read-only. The flag, not the value,
 * tells whether an override is meant.
 */
namespace Undermaw;

public abstract partial class RoomBase
{
    public Vector2 boundOffsetBottomLeft;
    public Vector2 boundOffsetTopRight;
    public bool overrideLight;
    public Color lightColor = Color.Black;
    public bool overrideFireFly;
    public Color fireFlyColor;
    public bool overrideSkySprite;
    /// <summary>
    /// Null together with a set flag is a valid override that shows no sky picture; RoomFromXML
    /// produces it from an empty setting.
    /// </summary>
    public Sprite? overridingSkySprite;
    public bool overrideBGSprites;
    public Sprite[] overridingBGSprites = [];
    public bool overrideBGOffset;
    /// <summary>
    /// RoomFromXML replaces the three zero offsets and rejects a layout that overrides both with
    /// fewer offsets than pictures.
    /// </summary>
    public Vector2[] layerOffsets = new Vector2[3];
    public bool overrideBGM;
    public int bgmLayer;
    public AudioClip? bgmClip;
    public bool overrideAmbientClip;
    public AudioClip? ambientClip;

    public Vector2 BoundBottomLeft => boundOffsetBottomLeft;
    public Vector2 BoundTopRight => boundOffsetTopRight;
    public bool IsOverridingLight => overrideLight;
    public Color OverridingLightColor => lightColor;
    public bool IsOverridingFirefly => overrideFireFly;
    public Color OverridingFirefly => fireFlyColor;
    public bool IsOverridingSkySprite => overrideSkySprite;
    public Sprite? OverridingSkySprite => overridingSkySprite;
    public bool IsOverridingBGSprites => overrideBGSprites;
    public Sprite[] OverridingBGSprites => overridingBGSprites;
    public bool IsOverridingBGLayerOffset => overrideBGOffset;
    public Vector2[] OverridingBGLayerOffsets => layerOffsets;
    public bool IsOverridingBGM => overrideBGM;
    public int OverridingBGMLayer => bgmLayer;
    public AudioClip? OverridingBGMClip => bgmClip;
    public bool IsOverridingAmbientClip => overrideAmbientClip;
    public AudioClip? OverridingAmbientClip => ambientClip;

    public void SetBoundTop(float bound) => boundOffsetTopRight.Y = bound;

    public void SetBoundBottom(float bound) => boundOffsetBottomLeft.Y = bound;

    public void SetBoundLeft(float bound) => boundOffsetBottomLeft.X = bound;

    public void SetBoundRight(float bound) => boundOffsetTopRight.X = bound;
}
