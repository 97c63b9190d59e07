namespace Undermaw;

/// <summary>A line of description in a colour of its own, such as a drawback.</summary>
public sealed class Weapon_AddOn_SelectEffectType : Weapon_AddOn
{
    public StatusModule.EffectType effectType = StatusModule.EffectType.POSITIVE;

    public override StatusModule.EffectType GetEffectType() => effectType;
}
