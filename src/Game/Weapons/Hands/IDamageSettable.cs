namespace Undermaw;

/// <summary>Where a hand takes the damage of its attacks from.</summary>
public interface IDamageSettable
{
    /// <summary>The damage of one attack, drawn anew on every call.</summary>
    float GetDamage(Creature? parent, Character_Hand parentWeapon);
}
