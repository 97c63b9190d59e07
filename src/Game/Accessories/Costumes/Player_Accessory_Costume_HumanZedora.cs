namespace Undermaw;

/// <summary>Wakes the hidden lady of the depths, tints the screen unless the player turned that off, and shuts the boss rush.</summary>
public sealed class Player_Accessory_Costume_HumanZedora : ReversibleAccessory
{
    private const int FilterOn = 1;
    private const int FilterOff = 0;

    protected override void Attach()
    {
        if (GameManager.Exists)
            GameManager.Instance.zedoraHiddenBoss = true;
        if (GameCamera.Exists)
            GameCamera.Instance.SetPostEffectProfile(DeviceSettings.ZedoraScreenFilter.IsOn ? FilterOn : FilterOff);
        BossRushPortal.curPortalObj.OrNull()?.Destroy();
    }

    protected override void Detach()
    {
        if (GameManager.Exists)
            GameManager.Instance.zedoraHiddenBoss = false;
        if (GameCamera.Exists)
            GameCamera.Instance.SetPostEffectProfile(FilterOff);
    }
}
