namespace Undermaw;

/// <summary>A costume's power bonus that holds only while a suitable weapon is in the main hand.</summary>
public abstract class CostumeWeaponBonus : ReversibleAccessory
{
    [Transient]
    public StatusModule? finalAtkDamage;

    protected abstract int Bonus { get; }

    public override void OnActivateWeapon(Character_Hand? main, Character_Hand? off)
    {
        base.OnActivateWeapon(main, off);
        if (!IsAttached || finalAtkDamage == null)
            return;
        finalAtkDamage.RemoveEffect();
        if (main.OrNull()?.connectedData is { } weapon && Suits(weapon))
            finalAtkDamage.ApplyEffect();
    }

    protected abstract bool Suits(MyWeaponData weapon);

    protected override void Attach() => finalAtkDamage = Bind(new StatusModule_Power(Bonus));
}
