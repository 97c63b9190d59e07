namespace Undermaw;

/// <summary>Throws a ring of blades at each change of weapons, then waits before it throws again.</summary>
public sealed class Accessory_Chakram : ReversibleAccessory
{
    public required UI_ChakramEffect effectIconPrefab;
    public required SceneObject bulletPrefab;
    public Timer cooldownTimer = new(8, resetOnTime: true, activeOnce: false);

    [Transient]
    public bool canUse = true;

    public bool CanUse => canUse;

    public void OnSwap(int idx)
    {
        if (!canUse)
            return;
        canUse = false;
        SoundManager.PlayFX(useClip);
        var thrown = Scene.Spawn(bulletPrefab, Position, 0);
        thrown.Get<Projectile>().OrNull()?.SetOwner(Wearer);
        // A ring that is its own bullet must also know whom it cuts.
        thrown.Get<Bullet>().OrNull()?.SideWithHero(Wearer);
        if (thrown.Get<AutoRotater>() is { } spin && Rng.Range(0, 2) == 0)
            spin.rotateSpeed = -spin.rotateSpeed;
    }

    protected override void Attach()
    {
        player.swapDelegate += OnSwap;
        ShowIcon(effectIconPrefab, icon => icon.chakram = this);
    }

    protected override void Detach() => player.swapDelegate -= OnSwap;

    protected override void TickWorn()
    {
        if (!canUse && cooldownTimer.Update(Clock.Delta))
            canUse = true;
    }
}
