namespace Undermaw;

/// <summary>
/// A katana's add-on that counts the wielder's dashes into a stack, kept with the run and emptied when the katana is
/// put on or taken off.
/// </summary>
public abstract class Weapon_DashStackAddOn : Weapon_AddOn
{
    [Transient]
    public int dashStack;

    public override bool CanSave => true;

    public override string GetSaveData() => $"{dashStack}";

    public override bool SetSaveData(string data)
    {
        if (!int.TryParse(data, out var stack))
            return false;
        dashStack = Restored(stack);
        return true;
    }

    /// <summary>The stack to take up from a save, which a katana may hold within its own table.</summary>
    protected virtual int Restored(int stack) => stack;

    public override void OnEquip(Character_Hand hand)
    {
        base.OnEquip(hand);
        dashStack = 0;
    }

    public override void OnUnequip(Character_Hand hand)
    {
        base.OnUnequip(hand);
        dashStack = 0;
    }
}
