namespace Undermaw;

/// <summary>A clip event that forgets the rapier's last hit, so that its flurry goes on only while it connects.</summary>
public sealed class Character_Weapon_SuperSpeedRapier : Component
{
    public required Character_Weapon weapon;

    public void ResetHit() => weapon.hand._animator.OrNull()?.SetBool("Hit", false);
}
