namespace Undermaw;

/// <summary>A little loader that floats after the hero and reloads the weapons he is not holding.</summary>
public sealed class Accessory_AutoReloader : FriendPet
{
    private const float SetSpeedUp = 0.5f;

    /// <summary>The friends' bonus that it last saw.</summary>
    [Transient]
    public int currentFriendDamage;

    /// <summary>The percentage of reloading speed that it has added.</summary>
    [Transient]
    public int added;

    [Transient]
    private bool spedUp;

    protected override void Attach()
    {
        base.Attach();
        player.allowBackgroundReloading = true;
    }

    protected override void Act()
    {
        var bonus = FriendDamageBonusPercent;
        if (bonus == currentFriendDamage)
            return;
        player.additionalBackgroundReloadPercent += bonus - added;
        added = currentFriendDamage = bonus;
        Log.Info("Additional Reload Bonus Changed: " + bonus);
    }

    public override void SetActiveEffect(bool active, bool applyFirst)
    {
        base.SetActiveEffect(active, applyFirst);
        if (player == null || active == spedUp)
            return;
        spedUp = active;
        player.backgroundReloadingSpeed += active ? SetSpeedUp : -SetSpeedUp;
    }

    protected override void Detach()
    {
        player.allowBackgroundReloading = false;
        if (spedUp)
            player.backgroundReloadingSpeed -= SetSpeedUp;
        spedUp = false;
        player.additionalBackgroundReloadPercent -= added;
        (added, currentFriendDamage) = (0, 0);
    }
}
