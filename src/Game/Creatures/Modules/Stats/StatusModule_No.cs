namespace Undermaw;

/// <summary>Only a line in a tooltip, for an effect that is carried out elsewhere.</summary>
public sealed class StatusModule_No(string str, StatusModule.EffectType type) : StatusModule
{
    public const string CantUnequipText = "StatusModule_CantUnequip";

    public override EffectType GetEffectType() => type;

    public override string GetString()
    {
        if (type == EffectType.POSITIVE)
            return $"STRING/{str}";
        return str == CantUnequipText ? "CANT_UNEQUIP" : $"STRING/{str}/{(int)type}";
    }

    public override string ToString() => I._(str);

    protected override void _Apply(Creature creature) { }

    protected override void _Remove(Creature creature) { }
}
