namespace Undermaw;

/// <summary>On the revolver's picture: each beat of its finishing clip fires one shot at a marked enemy.</summary>
public sealed class Character_Weapon_Highnoon : Component
{
    public required Weapon_Highnoon highnoonAddOn;

    public void MarkedEnemyAttack() => highnoonAddOn.MarkedEnemyAttack();
}
