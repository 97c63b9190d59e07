namespace Undermaw;

/// <summary>
/// A borrowed form of a sword. It lasts while it is in hand for <see cref="sword"/>, or until the next swap of
/// weapons, and then the sword comes back in its place. The item worn keeps the sword's own code all along.
/// </summary>
public sealed class Weapon_RumbleAndArthur : Weapon_AddOn
{
    private const float FormSeconds = 10;

    public required MyWeaponData rumbleSwordMode;
    public AudioClip? returnClip;
    public Timer sword = new(FormSeconds);

    [Transient]
    private Player? player;

    public override void OnUnequip(Character_Hand hand)
    {
        base.OnUnequip(hand);
        StopListening();
    }

    public override void OnActivate(Character_Hand hand)
    {
        base.OnActivate(hand);
        StopListening();
        player = hand.owner.OrNull()?.Get<Player>();
        player.OrNull()?.swapDelegate += ReturnToSwordMode;
    }

    public override void OnInactivate(Character_Hand hand)
    {
        base.OnInactivate(hand);
        StopListening();
    }

    /// <param name="set">The set swapped to, which does not matter: the form goes back wherever it is.</param>
    public void ReturnToSwordMode(int set)
    {
        if (target.owner.OrNull()?.Get<Player>() is not { } hero)
            return;
        SoundManager.PlayFX(returnClip);
        var slot = Math.Max(0, Array.IndexOf(hero.mainHands, target));
        hero.ChangeMainWeapon(slot, rumbleSwordMode);
    }

    protected override void InitializeEffectIcon(UI_AdditionalEffectIcon icon)
    {
        if (icon is UI_BorrowedFormEffect countdown)
            countdown.form = this;
    }

    protected override void Tick()
    {
        if (target != null && sword.Update(Clock.Delta))
            ReturnToSwordMode(0);
    }

    private void StopListening()
    {
        player.OrNull()?.swapDelegate -= ReturnToSwordMode;
        player = null;
    }
}
