/*
 * OnEquip keeps the hand and builds the speed module for its owner; Tick then decides afresh each
 * time whether the bonus is on.
 */
namespace Undermaw;

/// <summary>The wielder runs faster while the saw is cutting.</summary>
public sealed class Weapon_Chainsaw : Weapon_AddOn
{
    public float speedBonus = 20;

    [Transient]
    public StatusModule? moveSpeedBonus;

    [Transient]
    public Character_Hand? hand;

    public override string GetDescription() =>
        I.Convert(base.GetDescription(), ":speed:", Figures.Write(speedBonus, Figures.Tenths));

    public override void OnEquip(Character_Hand hand)
    {
        base.OnEquip(hand);
        this.hand = hand;
        moveSpeedBonus = new StatusModule_MoveSpeed(speedBonus);
        moveSpeedBonus.Initialize(hand.owner);
    }

    public override void OnUnequip(Character_Hand hand)
    {
        base.OnUnequip(hand);
        moveSpeedBonus?.RemoveEffect();
        // The effect comes off before the owner is cleared, while the module still knows whom it
        // was applied to.
        moveSpeedBonus?.Initialize(null);
    }

    public override void OnInactivate(Character_Hand hand)
    {
        base.OnInactivate(hand);
        moveSpeedBonus?.RemoveEffect();
    }

    protected override void Tick()
    {
        if (moveSpeedBonus == null)
            return;
        // Taking the bonus off before the check means an idle tick leaves it off, and a cutting
        // tick puts it on once and not on top of the last one.
        moveSpeedBonus.RemoveEffect();
        if (hand != null && (hand.preInputAttack || hand.IsAttacking()))
            moveSpeedBonus.ApplyEffect();
    }
}
