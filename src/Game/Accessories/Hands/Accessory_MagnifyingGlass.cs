/*
 * Slows the hands that shoot through their localAttackBonusSpeed, and enlarges and strengthens
 * bullets as hands create them. The base class drives it at each weapon change: Leaving takes the
 * penalty back from the old hands, Taking gives it to the new ones, and Hook then listens to them.
 * applyMain and applyOff remember which hand carries the penalty, so that it is taken back only
 * where it was given.
 */
namespace Undermaw;

/// <summary>Bullets twice the size and half again as strong, from ranged weapons that fire more slowly.</summary>
public sealed class Accessory_MagnifyingGlass : HandHookAccessory
{
    private const float Growth = 2;
    private const float Strength = 1.5f;

    // A weapon that shoots, though its record says otherwise.
    private const int ShootingOddity = 224;

    /// <summary>
    /// Added to the hand's bonus, so a negative value slows it. ToString turns the sign and shows
    /// 30.
    /// </summary>
    public float atkSpeed = -30;

    [Transient]
    public bool applyMain;

    [Transient]
    public bool applyOff;

    public override string ToString() => Describe((":atk:", -atkSpeed));

    protected override void Hook(Character_Hand hand) => hand.onCreateBulletDelegate += OnCreateBullet;

    protected override void Unhook(Character_Hand hand) => hand.onCreateBulletDelegate -= OnCreateBullet;

    /// <summary>
    /// The base class calls this before it clears currentMain and currentOff, through which the
    /// Remove methods find the hand.
    /// </summary>
    protected override void Leaving(Character_Hand hand, bool isMain)
    {
        if (isMain)
            RemoveMainEffect();
        else
            RemoveOffEffect();
    }

    protected override void Taking(Character_Hand? hand, bool isMain)
    {
        // A hand that is missing or has no weapon data gets no penalty, and its flag stays false.
        if (hand.OrNull()?.connectedData is not { } weapon)
            return;
        if (weapon.attackType != WeaponAttackType.BULLET && weapon.id != ShootingOddity)
            return;
        if (isMain)
            ApplyMainEffect();
        else
            ApplyOffEffect();
    }

    public void ApplyMainEffect()
    {
        // The flag keeps the penalty from being given twice: -30 would become -60, of which a
        // removal returns only 30.
        if (currentMain.OrNull() is not { } hand || applyMain)
            return;
        hand.localAttackBonusSpeed += atkSpeed;
        applyMain = true;
    }

    public void ApplyOffEffect()
    {
        if (currentOff.OrNull() is not { } hand || applyOff)
            return;
        hand.localAttackBonusSpeed += atkSpeed;
        applyOff = true;
    }

    public void RemoveMainEffect()
    {
        // Takes back the present atkSpeed, so that field must not change while the penalty is on:
        // -30 given and -20 taken back would leave -10.
        if (applyMain && currentMain.OrNull() is { } hand)
            hand.localAttackBonusSpeed -= atkSpeed;
        applyMain = false;
    }

    public void RemoveOffEffect()
    {
        if (applyOff && currentOff.OrNull() is { } hand)
            hand.localAttackBonusSpeed -= atkSpeed;
        applyOff = false;
    }

    public void OnCreateBullet(Character_Hand hand, float angle, Bullet bullet)
    {
        if (bullet == null)
            return;
        bullet.SceneObject.LocalScale *= Growth;
        bullet.SceneObject.ScaleZ *= Growth;
        bullet.damage *= Strength;
    }
}
