/*
 * Gives the current room its light, sky, backdrop and sound, and plants the signs that lead to the
 * restaurant. The setters choose between the room's override and the floor's own field, and
 * ApplyRoomLook runs them together when the floor starts and at each reveal of a room. They read
 * Room, so the current node must be set before they are called. Signs are spawned hidden while the
 * floor is created and wait in signList until ActivateSignObject shows them.
 */
using static Undermaw.ProceduralDungeonDirection;

namespace Undermaw;

public sealed partial class DungeonManager
{
    private readonly List<SignProp> signList = [];

    public void SetRoomLight() =>
        GameCamera.Instance.SetLightColor(Room.IsOverridingLight ? Room.OverridingLightColor : ambientColor);

    public void SetRoomFireFly() =>
        GameCamera.Instance.fireflyGenerator.fireflyColor = Room.IsOverridingFirefly
            ? Room.OverridingFirefly
            : fireflyColor;

    public void SetSkySprite() =>
        GameCamera.Instance.sky.sprite = Room.IsOverridingSkySprite ? Room.OverridingSkySprite : skySprite;

    public void SetBGLayer() =>
        GameCamera.Instance.SetBGLayer(
            Room.IsOverridingBGSprites ? Room.OverridingBGSprites : bgLayerSprites,
            Room.IsOverridingBGLayerOffset ? Room.OverridingBGLayerOffsets : bgLayerOffsets
        );

    public void SetBGM()
    {
        // An override brings its own layer, while the floor's clip plays on layer 0. A room that
        // overrides with a null clip is silent; it does not fall back to the floor's music.
        var (clip, layer) = Room.IsOverridingBGM ? (Room.OverridingBGMClip, Room.OverridingBGMLayer) : (bgmClip, 0);
        if (clip is null)
            SoundManager.StopBGM();
        else
            SoundManager.PlayBGM(clip, layer: layer);
    }

    public void SetAmbientClip() =>
        FloorManager.SetAmbience(Room.IsOverridingAmbientClip ? Room.OverridingAmbientClip : ambientClip);

    /// <summary>Shows the signs that lead to the restaurant.</summary>
    public void ActivateSignObject() => signList.ForEach(sign => sign.SceneObject.SetActive(true));

    private static Vector2 SignOffset(ProceduralDungeonDirection side) =>
        side switch
        {
            Left => new(1.5f, 2.5f),
            Right => new(-1.5f, 2.5f),
            Top => new(1.5f, -1.5f),
            _ => new(1.5f, 1.5f),
        };

    /// <summary>A room's own light, sky and sound hold over the floor's.</summary>
    private void ApplyRoomLook()
    {
        SetRoomLight();
        SetRoomFireFly();
        SetSkySprite();
        SetBGLayer();
        SetBGM();
        SetAmbientClip();
    }

    private void PlaceRestaurantSigns()
    {
        if (!Hero.run.SoulPerk_ShowPathToRestaurant)
            return;
        // Climbs from the restaurant through its parents and puts a sign in each parent, facing
        // the child just left. The restaurant itself gets none.
        for (var node = Generator.Restaurant; node?.Parent is { } parent; node = parent)
            PlaceSign(parent.RoomObject, Sides.All.First(side => parent.Neighbour(side) == node));
    }

    private void PlaceSign(IRoom room, ProceduralDungeonDirection side)
    {
        var sign = Scene.Spawn(StageManager.Instance.signToRestaurantPrefab, room.SceneObject);
        sign.SceneObject.LocalPosition = room.PassagePosition(side) + SignOffset(side);
        sign.SetDirection(side);
        sign.SceneObject.SetActive(false);
        signList.Add(sign);
    }
}
