namespace Undermaw;

/// <summary>Tells the player to reload a weapon that is empty and will not do so by itself.</summary>
public sealed class UI_ReloadGuide : Component
{
    public required SceneObject text;

    protected override void Tick() => text.SetActive(NeedsReload(Party.Hero.OrNull()?.CurrentMainHand));

    private static bool NeedsReload(Character_Hand? hand) =>
        hand != null
        && hand.connectedData is { reloadType: not (WeaponReloadType.AUTO_FILL or WeaponReloadType.NONE) }
        && hand.GetMaxShots() > 0
        && hand.remainingShots == 0
        && !hand.isReloading;
}
