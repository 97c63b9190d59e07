namespace Undermaw;

/// <summary>Ends the rapier's flinch: its add-on raises "Hit" whenever the wielder is struck, and this clip event lowers it.</summary>
public sealed class Character_Weapon_SuperSpeedRapier : Component
{
    public required Character_Weapon weapon;

    public void ResetHit() => weapon.hand._animator.OrNull()?.SetBool(Weapon_SuperSpeedRapier.HitFlag, false);
}
