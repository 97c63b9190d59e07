/*
 * Listens to the hands in use and alters each bullet as they create it. The two hand fields
 * remember where the handler was added, so that a change of weapon or taking the accessory off
 * removes it from those same hands.
 */
namespace Undermaw;

/// <summary>Every bullet of the hands in use goes through all that it meets.</summary>
public sealed class Accessory_SilverBullet : ReversibleAccessory
{
    [Transient]
    public Character_Hand? currentMain;

    [Transient]
    public Character_Hand? currentOff;

    public override void OnActivateWeapon(Character_Hand? main, Character_Hand? off)
    {
        // The old hands must be let go before the fields are overwritten, or they would keep the
        // handler with nothing left to remove it by.
        Unsubscribe();
        (currentMain, currentOff) = (main, off);
        if (main != null)
            main.onCreateBulletDelegate += OnCreateBullet;
        if (off != null)
            off.onCreateBulletDelegate += OnCreateBullet;
    }

    protected override void Detach() => Unsubscribe();

    private void Unsubscribe()
    {
        if (currentMain.OrNull() is { } main)
            main.onCreateBulletDelegate -= OnCreateBullet;
        if (currentOff.OrNull() is { } off)
            off.onCreateBulletDelegate -= OnCreateBullet;
        (currentMain, currentOff) = (null, null);
    }

    public void OnCreateBullet(Character_Hand hand, float angle, Bullet bullet) => bullet.pierceTargetCount = 0;
}
