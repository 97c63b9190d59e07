namespace Undermaw;

/// <summary>A jewel of the witch house, won by a trial and carried until its altar takes it. A small light trails the hero.</summary>
public sealed class Accessory_WitchHousePortalKey : Player_Accessory
{
    private const float FollowerLift = 0.5f;

    public WitchHousePortalAltar.EKeyType keyType = WitchHousePortalAltar.EKeyType.GREEN;
    public UI_AdditionalEffectIcon? effectPrefab;
    public PlayerFollower? followerPrefab;

    [Transient]
    public UI_AdditionalEffectIcon? effectObject;

    [Transient]
    public PlayerFollower? curFollower;

    // Its object goes at the end of the step; until then it must not make its light again.
    private bool isDetached;

    public override void SetPlayer(Player player)
    {
        base.SetPlayer(player);
        SetDiamond(true);
        if (effectPrefab == null || !UIManager.Exists)
            return;
        var zone = UIManager.Instance.GetAdditionalEffectsZone();
        effectObject = Scene.Spawn(effectPrefab, zone.SceneObject);
        zone.SetIcon(player, effectObject);
    }

    public override void Destroy()
    {
        base.Destroy();
        isDetached = true;
        if (player == null)
            return;
        SetDiamond(false);
        if (curFollower != null)
        {
            player.RemoveFollower(curFollower);
            curFollower.SceneObject.Destroy();
        }
        curFollower = null;
        effectObject.OrNull()?.SceneObject.Destroy();
        effectObject = null;
    }

    public override void OnRoomChange()
    {
        if (curFollower != null && player != null)
            curFollower.Position = player.Position + new Vector2(0, FollowerLift);
    }

    // A follower lost with a scene is made again.
    protected override void Tick()
    {
        if (isDetached || player == null || curFollower != null || followerPrefab == null)
            return;
        curFollower = Scene.Spawn(followerPrefab, player.Position, rotation: 0);
        player.AddFollower(curFollower, isLeader: false);
    }

    private void SetDiamond(bool isCarried)
    {
        switch (keyType)
        {
            case WitchHousePortalAltar.EKeyType.PURPLE:
                player.run.HasWitchDiamond_Purple = isCarried;
                break;
            case WitchHousePortalAltar.EKeyType.RED:
                player.run.HasWitchDiamond_Red = isCarried;
                break;
            default:
                player.run.HasWitchDiamond_Green = isCarried;
                break;
        }
    }
}
