namespace Undermaw;

/// <summary>Holding the button repeats the attack of a weapon that would fire once.</summary>
public sealed class StatusModule_Perk_AutomaticFireSystem(bool subWeapon) : StatusModule_Perk(Key, 0, subWeapon)
{
    private const string Key = "AUTOMATIC_FIRE";

    public override string GetString() => Key;

    public override string ToString() => I._("StatusModule_Perk_AutomaticFire");

    protected override void Attach(Character_Hand hand, Creature wielder) => hand.AllowAutomaticAttack = true;

    protected override void Detach(Character_Hand hand, Creature wielder) => hand.AllowAutomaticAttack = false;
}
