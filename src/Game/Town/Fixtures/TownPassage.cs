namespace Undermaw;

/// <summary>
/// A way into another of the town's rooms. It opens after the hero's first defeat, and then shows on the town's map
/// the marker named as the room it leads to.
/// </summary>
public sealed class TownPassage : Component
{
    public required Room target;

    /// <summary>Where the hero arrives, from the target's position.</summary>
    public Vector2 pos;
    public bool hideMiniMap;
    public bool hideWitchHouse = true;

    public void MoveTo()
    {
        target.SceneObject.SetActive(true);
        if (hideWitchHouse)
            GameCamera.Instance.TurnOffWitchHouse();
        else if (TownManager.IsWitchHouseKnown)
            GameCamera.Instance.TurnOnWitchHouse();
        Party.Leader.SetRoomPosition(target.Position + pos);
        PlayerTracker.Instance.targetRoom = target;
        Party.Leader.canControl = true;
        UIManager.Instance.miniMap.SceneObject.SetActive(!hideMiniMap);
    }

    protected override void Started()
    {
        if (SaveManager.GetCurrent().GetValue(HeroSaveKeys.DefeatCountKey, 0) == 0)
            SceneObject.SetActive(false);
        else if (UIManager.Instance.mapPanel.npcList.TryGetValue(target.SceneObject.Name, out var marker))
            marker.SceneObject.SetActive(true);
    }

    protected override void TriggerEntered(Collider other)
    {
        if (!Party.IsHero(other))
            return;
        Party.Leader.canControl = false;
        ScreenFader.Instance.FadeOut(MoveTo);
    }
}
